// The import screen's choices: the board's size, the colour depth, the type, topic and style, each
// marked where it stands and each rebuilding the preview that depends on it.
using System.Globalization;

namespace Quorvel;

public partial class SceneManagement
{
    /// <summary>
    /// Entry i belongs to type button i, for its label as for its mark, so this order must match
    /// the buttons' order.
    /// </summary>
    internal static readonly string[] ImportTypeWords = ["photo", "painting", "pixelart"];

    public void import_side_chosen(int index)
    {
        if (import_now is not { Decoded: not null } state || index < 0 || index >= ImportSides.Length)
        {
            return;
        }
        // Entry 0 keeps the picture's own size, so for a 300 x 200 picture it is turned away here:
        // 300 is over 256.
        if (ImportSides[index] == 0 && Math.Max(state.Decoded.Width, state.Decoded.Height) > OwnLargestSide)
        {
            return;
        }
        state.SideIndex = index;
        // The rebuild ends in mark_import_choices, so the mark moves without a call of its own
        // here.
        build_import_preview();
    }

    public void import_depth_changed_L()
    {
        // Set without notifying, so the twin slider raises no change of its own and one move
        // builds one preview.
        ImportDepthSlider_P.SetValueWithoutNotify(ImportDepthSlider_L.Value);
        build_import_preview();
    }

    public void import_depth_changed_P()
    {
        // This copy must come before the rebuild: import_colormax reads the L slider alone, so the
        // preview would otherwise be built at the old depth.
        ImportDepthSlider_L.SetValueWithoutNotify(ImportDepthSlider_P.Value);
        build_import_preview();
    }

    public void import_type_chosen(string word)
    {
        if (import_now is { Decoded: not null } state && ImportTypeWords.Contains(word))
        {
            // The type is only a tag; scaling follows FewColours, so the preview stays valid.
            state.Type = word;
            mark_import_choices();
        }
    }

    /// <summary>The topic and style buttons step through their group's words and back to none.</summary>
    public void import_topic_next()
    {
        if (import_now is { Decoded: not null } state)
        {
            state.Topic = NextWord(ObjectWords, state.Topic);
            mark_import_choices();
        }
    }

    public void import_style_next()
    {
        if (import_now is { Decoded: not null } state)
        {
            state.Style = NextWord(AbstractWords, state.Style);
            mark_import_choices();
        }
    }

    /// <summary>
    /// Wraps past the last word: with four words, index 3 gives (3 + 1) % 4 = 0. A word not in the
    /// list has index -1 and so steps to the first. The list must not be empty, as the remainder
    /// would divide by zero.
    /// </summary>
    private static string NextWord(string[] words, string current) => words[(Array.IndexOf(words, current) + 1) % words.Length];

    private void mark_import_choices()
    {
        if (import_now is not { Decoded: not null } state)
        {
            return;
        }
        // The same limit as in import_side_chosen, so the button for entry 0 shows just when its
        // choice would be accepted.
        bool asItIs = Math.Max(state.Decoded.Width, state.Decoded.Height) <= OwnLargestSide;
        foreach (var (buttons, texts, whites) in new[] { (ImportSideBtns_L, ImportSideTexts_L, ImportSideWhite_L), (ImportSideBtns_P, ImportSideTexts_P, ImportSideWhite_P) })
        {
            for (int i = 0; i < buttons.Count && i < ImportSides.Length; i++)
            {
                buttons[i].Shown = ImportSides[i] != 0 || asItIs;
                Mark(texts[i], whites[i], i == state.SideIndex);
            }
        }
        for (int i = 0; i < ImportTypeWords.Length; i++)
        {
            if (i < ImportTypeTexts_L.Count)
            {
                Mark(ImportTypeTexts_L[i], ImportTypeWhite_L[i], ImportTypeWords[i] == state.Type);
            }
            if (i < ImportTypeTexts_P.Count)
            {
                Mark(ImportTypeTexts_P[i], ImportTypeWhite_P[i], ImportTypeWords[i] == state.Type);
            }
        }
        // The number is two to the power of the L slider's value, rounded: 4.5 gives 22.6 and
        // shows 23.
        string depth = caption_in_two_lines(what_to_call_max_colors_text()) + "\n" + import_colormax().ToString(CultureInfo.InvariantCulture);
        ImportDepthText_L.Text = depth;
        ImportDepthText_P.Text = depth;
        string topic = what_to_call_import(ImportTexts.Topic) + ": " + tag_word_text(state.Topic, ObjectWords);
        string style = what_to_call_import(ImportTexts.Style) + ": " + tag_word_text(state.Style, AbstractWords);
        ImportTopicText_L.Text = topic;
        ImportTopicText_P.Text = topic;
        ImportStyleText_L.Text = style;
        ImportStyleText_P.Text = style;
    }
}
