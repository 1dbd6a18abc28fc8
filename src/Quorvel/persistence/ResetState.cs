// The dialogue that asks before a picture's progress is thrown away.
using Quorvel.Platform;

namespace Quorvel;

public partial class SceneManagement
{
    // Dialogue panel and the button that confirms the reset.
    public UiNode DeleteWarningPanel_L = null!, DeleteWarningPanel_P = null!;
    public Button DeleteDoItBtn_L = null!, DeleteDoItBtn_P = null!;

    // The question and the labels of its two answers.
    public UiNode ConfirmDeleteQuestionText = null!, ConfirmDeleteQuestionText_P = null!;
    public UiNode YesDeleteBtn = null!, YesDeleteBtn_P = null!;
    public UiNode CancelDeleteBtn = null!, CancelDeleteBtn_P = null!;
}
