/*
 * Builds the main menu once for each orientation from a single routine, with all differences in
 * position and type size held in two Geometry records. Build passes each record to BuildLayout,
 * which makes the nodes, attaches the controller's click handlers and returns the nodes needed
 * later as a Built record. Build then copies these into the controller's fields, the portrait ones
 * ending in _P. Apart from the title and the exit sign, the labels start empty and are filled
 * through those fields.
 */
using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The main menu of both layouts: the title, start, settings, help and credits buttons, the exit
/// button, the version label and the language control, which shows the current flag and name and
/// opens the language panel.
/// </summary>
public static class MainMenuScene
{
    public static void Build(SceneContext ctx)
    {
        var c = ctx.Controller;
        // The index is the language's number, the same one that names the flag files in the
        // language panel, so the order must match the language ids.
        c.Languageflags = [.. Enumerable.Range(0, SceneManagement.LanguageCount).Select(i => ctx.UiPicture($"flags/{i}.png"))];

        var l = BuildLayout(ctx, "MainMenu_Landscape", Landscape);
        c.MainMenu_Landscape = l.Root;
        c.StartBtn_Text = l.Start;
        c.HelpBtn_Text = l.Help;
        c.CreditsBtn_Text = l.Credits;
        c.SettingsBtn_Text = l.Settings;
        c.ExitAppBtn_L = l.Exit;
        c.VersionText = l.Version;
        c.Languageflag_Image = l.Flag;
        c.Languagename_Text = l.LanguageName;

        // The title and its bar are missing from the copied nodes because their content is fixed
        // when they are built.
        var p = BuildLayout(ctx, "MainMenu_Portrait", Portrait);
        c.MainMenu_Portrait = p.Root;
        c.StartBtn_Text_P = p.Start;
        c.HelpBtn_Text_P = p.Help;
        c.CreditsBtn_Text_P = p.Credits;
        c.SettingsBtn_Text_P = p.Settings;
        c.ExitAppBtn_P = p.Exit;
        c.VersionText_P = p.Version;
        c.Languageflag_Image_P = p.Flag;
        c.Languagename_Text_P = p.LanguageName;
    }

    /// <summary>Where everything sits, as anchors (min x, min y, max x, max y) in the screen.</summary>
    private sealed record Geometry(
        Rect Title, Rect TitleBar, Rect Start, Rect Settings, Rect Help, Rect Credits, Rect Language, Rect Exit, Rect Version,
        float TitleType, float ButtonType, string Suffix);

    // Landscape, 1280 x 720: a centred column; the exit button a 64-pixel square in the top-right corner.
    private static readonly Geometry Landscape = new(
        Title: new(0.2f, 0.70f, 0.8f, 0.88f), TitleBar: new(0.47f, 0.675f, 0.53f, 0.683f),
        Start: new(0.36f, 0.545f, 0.64f, 0.635f), Settings: new(0.36f, 0.43f, 0.64f, 0.52f),
        Help: new(0.36f, 0.315f, 0.64f, 0.405f), Credits: new(0.36f, 0.2f, 0.64f, 0.29f),
        Language: new(0.39f, 0.06f, 0.61f, 0.15f), Exit: new(0.9375f, 0.8972f, 0.9875f, 0.9861f), Version: new(0.75f, 0.012f, 0.988f, 0.055f),
        TitleType: 0.11f, ButtonType: Theme.ButtonType, Suffix: "_L");

    // Portrait, 720 x 1280: the same column, wider; type sized for the narrower screen.
    private static readonly Geometry Portrait = new(
        Title: new(0.08f, 0.72f, 0.92f, 0.84f), TitleBar: new(0.44f, 0.705f, 0.56f, 0.71f),
        Start: new(0.2f, 0.56f, 0.8f, 0.625f), Settings: new(0.2f, 0.475f, 0.8f, 0.54f),
        Help: new(0.2f, 0.39f, 0.8f, 0.455f), Credits: new(0.2f, 0.305f, 0.8f, 0.37f),
        Language: new(0.25f, 0.2f, 0.75f, 0.26f), Exit: new(0.878f, 0.931f, 0.978f, 0.9875f), Version: new(0.5f, 0.008f, 0.975f, 0.035f),
        TitleType: 0.06f, ButtonType: 0.021f, Suffix: "_P");

    /// <summary>
    /// Start, Settings, Help and Credits hold the buttons' labels, whose text changes with the
    /// language, while Exit holds the button itself. The members are all of one type, so the
    /// constructor call at the end of BuildLayout must keep this order: the compiler would not
    /// notice two swapped arguments.
    /// </summary>
    private sealed record Built(UiNode Root, UiNode Start, UiNode Settings, UiNode Help, UiNode Credits, UiNode Exit, UiNode Version, UiNode Flag,
        UiNode LanguageName);

    /// <summary>
    /// Neither root is hidden or put under a layout gate here, unlike the pop-ups, so showing the
    /// right one is left to whoever uses the two root fields.
    /// </summary>
    private static Built BuildLayout(SceneContext ctx, string rootName, Geometry g)
    {
        var c = ctx.Controller;
        var root = Theme.PanelNode(ctx.Screens, rootName, 0, 0, 1, 1, new NodeStyle { Fill = Theme.Ground });

        Theme.Label(root, "Title" + g.Suffix, g.Title.MinX, g.Title.MinY, g.Title.MaxX, g.Title.MaxY, "QUORVEL",
            Theme.HeadingStyle with { FontSize = g.TitleType });
        Theme.PanelNode(root, "TitleBar" + g.Suffix, g.TitleBar.MinX, g.TitleBar.MinY, g.TitleBar.MaxX, g.TitleBar.MaxY,
            new NodeStyle { Fill = Theme.Accent, CornerRadius = 0.5f });

        var start = MenuButton(root, "MenuStartBtn" + g.Suffix, g.Start, g.ButtonType, accent: true, c.menu_START_clicked);
        var settings = MenuButton(root, "MenuSettingsBtn" + g.Suffix, g.Settings, g.ButtonType, accent: false, c.show_settings_panel);
        var help = MenuButton(root, "MenuHelpBtn" + g.Suffix, g.Help, g.ButtonType, accent: false, c.menu_HELP_clicked);
        var credits = MenuButton(root, "MenuCreditsBtn" + g.Suffix, g.Credits, g.ButtonType, accent: false, c.menu_CREDITS_clicked);

        // The multiplication sign reads as "close" on every desktop and needs no words.
        var (exit, exitLabel) = Theme.LabelledButton(root, "ExitAppBtn" + g.Suffix, g.Exit.MinX, g.Exit.MinY, g.Exit.MaxX, g.Exit.MaxY, "×");
        exit.Style = Theme.ButtonStyle with { CornerRadius = 0.5f };
        // The anchors alone give a square only at the design size: 64 by 64 pixels at 1280 x 720,
        // but 64 by 71 at 1280 x 800. The fixed aspect keeps the button square in a window of any
        // shape.
        exit.Aspect = 1f;
        exitLabel.Style = exitLabel.Style with { FontSize = g.ButtonType * 1.6f, Padding = 0.02f };
        exit.Clicked += c.quit_app;
        // This component sets the button's Shown on every update, so a value written to it
        // elsewhere lasts only until the next one.
        exit.AddComponent(new HiddenWhileCovered(c));

        // The small type is scaled by this layout's button type against the landscape one.
        // Landscape therefore gets exactly SmallType, and portrait shrinks or grows in step with
        // its buttons. Right alignment keeps the text at the screen's edge whatever its length.
        var version = Theme.Label(root, "VersionText" + g.Suffix, g.Version.MinX, g.Version.MinY, g.Version.MaxX, g.Version.MaxY, "",
            new NodeStyle { FontSize = Theme.SmallType * g.ButtonType / Theme.ButtonType, Align = TextAlign.Right }, Theme.MutedInk);

        var language = Theme.ButtonNode(root, "LanguageBtn" + g.Suffix, g.Language.MinX, g.Language.MinY, g.Language.MaxX, g.Language.MaxY);
        language.Clicked += c.show_ChooseLanguagePanel;
        // The first language's flag is only a starting picture. The node is returned so that it
        // can be given another from Languageflags when the language is known.
        var flag = Theme.Image(language, "Languageflag_Image" + g.Suffix, 0.06f, 0.18f, 0.34f, 0.82f, ctx.UiPicture("flags/0.png"));
        var name = Theme.Label(language, "Languagename_Text" + g.Suffix, 0.38f, 0.1f, 0.95f, 0.9f, "",
            new NodeStyle { FontSize = g.ButtonType, Bold = true, Align = TextAlign.Left });

        return new Built(root, start, settings, help, credits, exit, version, flag, name);
    }

    /// <summary>
    /// Returns the label and not the button, since the button needs nothing more once its handler
    /// is attached, while the label still has to receive its text. The type is a tenth larger than
    /// the layout's button type, so portrait's 0.021 becomes 0.0231; the rest of the label's style
    /// is kept.
    /// </summary>
    private static UiNode MenuButton(UiNode root, string name, Rect r, float type, bool accent, Action clicked)
    {
        var (button, label) = Theme.LabelledButton(root, name, r.MinX, r.MinY, r.MaxX, r.MaxY, "", accent);
        label.Style = label.Style with { FontSize = type * 1.1f };
        button.Clicked += clicked;
        return label;
    }
}
