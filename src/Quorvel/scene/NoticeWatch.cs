using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// Keeps the notice strip in step with what is wrong around the game: the store not saving (and why,
/// and where), or the text font missing. Checked once a frame, so a save that starts failing, or a
/// store that can be read again, shows at once on every screen.
/// </summary>
public sealed class NoticeWatch : NodeComponent
{
    private readonly SceneManagement controller;
    private readonly UiNode text;
    private readonly Func<string?, Rect> area;
    private string? shown;

    public NoticeWatch(SceneManagement controller, UiNode text, Func<string?, Rect> area)
    {
        this.controller = controller;
        this.text = text;
        this.area = area;
    }

    /// <summary>The notice for the current state in the current language; null when all is well.</summary>
    public static string? NoticeFor(SceneManagement c)
    {
        // Asked every frame: when all is well, as it nearly always is, nothing is built.
        if (c.Prefs.Problem == StoreProblem.None && !c.Player.TextFontMissing)
        {
            return null;
        }
        var lines = new List<string>(3);
        if (c.Prefs.Problem != StoreProblem.None)
        {
            lines.Add(c.what_to_call_not_saving_text());
            lines.Add(c.what_to_call_store_problem(c.Prefs.Problem, c.Prefs.ProblemPlace));
        }
        if (c.Player.TextFontMissing)
        {
            lines.Add(c.what_to_call_font_missing_text());
        }
        return lines.Count == 0 ? null : string.Join("\n", lines);
    }

    public override void Update()
    {
        string? notice = NoticeFor(controller);
        Node.Shown = notice != null;
        var place = area(controller.canvasmode);
        Node.AnchorMin = new Vec2(place.MinX, place.MinY);
        Node.AnchorMax = new Vec2(place.MaxX, place.MaxY);
        if (notice != shown)
        {
            text.Text = notice;
            shown = notice;
        }
    }
}
