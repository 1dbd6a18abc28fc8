using Quorvel.Platform;

namespace Quorvel.Scene;

/// <summary>
/// The look of every screen: a light, calm ground, dark slate text, one accent colour, the golden
/// "done" yellow, rounded buttons with a slightly darker edge. Builders take their nodes from here so
/// both layouts of every screen match.
/// </summary>
public static class Theme
{
    public static readonly Colour Ground = Colour.FromRgb(0xDDE4EC);      // soft grey-blue behind the board
    public static readonly Colour Panel = Colour.FromRgb(0xF7F8FA);       // off-white panels
    public static readonly Colour PanelEdge = Colour.FromRgb(0xC9D1DC);
    public static readonly Colour Ink = Colour.FromRgb(0x2B3440);         // dark slate text
    public static readonly Colour MutedInk = Colour.FromRgb(0x5C6B7D);
    public static readonly Colour Accent = Colour.FromRgb(0x3C7DD9);
    public static readonly Colour AccentEdge = Accent.Darker(0.8f);
    public static readonly Colour AccentInk = Colour.White;
    public static readonly Colour ButtonFill = Colour.FromRgb(0xFFFFFF);
    public static readonly Colour QuietBox = Colour.FromRgb(0xEEF1F5);   // boxes that wait for a choice
    public static readonly Colour Done = SceneManagement.DoneColour;      // the game's golden "done"
    public static readonly Colour Overlay = Colour.FromRgb(0x1E2630, 0.72f);

    // The accent deepened until white reads on it at 6 : 1: the plate of a chosen option and of a
    // flaring count, whose golden flash still reads on it at 4.9 : 1.
    public static readonly Colour ChosenPlate = Colour.FromRgb(0x2A62B3);
    public static readonly Colour ChosenInk = Colour.White;
    // An answer that throws something away: red ink and edge on a light plate, 6.5 : 1 on white.
    public static readonly Colour Danger = Colour.FromRgb(0xB3261E);

    /// <summary>Type sizes as fractions of the screen height: about 20 px buttons and 28 px headings at 720 px.</summary>
    public const float ButtonType = 0.028f;
    public const float HeadingType = 0.039f;
    public const float SmallType = 0.022f;

    public static readonly NodeStyle PanelStyle = new() { Fill = Panel, Edge = PanelEdge, CornerRadius = 0.04f };
    public static readonly NodeStyle ButtonStyle = new() { Fill = ButtonFill, Edge = PanelEdge, CornerRadius = 0.22f, FontSize = ButtonType, Bold = true };
    public static readonly NodeStyle AccentButtonStyle = ButtonStyle with { Fill = Accent, Edge = AccentEdge };
    /// <summary>The backing shown behind a chosen option, under a label in <see cref="ChosenInk"/>.</summary>
    public static readonly NodeStyle ChosenPlateStyle = new() { Fill = ChosenPlate, Edge = ChosenPlate.Darker(0.8f), CornerRadius = 0.22f };
    public static readonly NodeStyle DangerButtonStyle = ButtonStyle with { Edge = Danger };
    public static readonly NodeStyle LabelStyle = new() { FontSize = ButtonType };
    public static readonly NodeStyle HeadingStyle = new() { FontSize = HeadingType, Bold = true };
    public static readonly NodeStyle PictureStyle = new() { KeepAspect = true };

    /// <summary>
    /// A palette colour as a button or as the swatch: the tinted number picture inside an ink ring with
    /// a white ring within it. Any colour reads at least 3.5 : 1 against one of the two, so even a
    /// near-white or a near-black colour shows its edge on the light bar.
    /// </summary>
    public static readonly NodeStyle PaletteColourStyle = PictureStyle with
    {
        PictureRingOuter = Ink,
        PictureRingInner = Colour.White,
        PictureCornerRadius = NumberPictureCornerRadius,
    };

    /// <summary>The corner radius of the number pictures' rounded ground, 11 of their 64 pixels.</summary>
    public const float NumberPictureCornerRadius = 11f / 64f;

    public static UiNode Node(UiNode parent, string name, float minX, float minY, float maxX, float maxY)
    {
        var n = parent.Add(new UiNode(name));
        n.SetAnchors(minX, minY, maxX, maxY);
        return n;
    }

    public static UiNode PanelNode(UiNode parent, string name, float minX, float minY, float maxX, float maxY, NodeStyle? style = null)
    {
        var n = Node(parent, name, minX, minY, maxX, maxY);
        n.Style = style ?? PanelStyle;
        return n;
    }

    /// <summary>A panel that takes every press on its area, so nothing beneath it can be pressed.</summary>
    public static UiNode BlockingPanel(UiNode parent, string name, float minX, float minY, float maxX, float maxY, NodeStyle style)
    {
        var n = PanelNode(parent, name, minX, minY, maxX, maxY, style);
        n.BlocksPointer = true;
        return n;
    }

    public static UiNode Label(UiNode parent, string name, float minX, float minY, float maxX, float maxY,
        string text = "", NodeStyle? style = null, Colour? colour = null)
    {
        var n = Node(parent, name, minX, minY, maxX, maxY);
        n.Style = style ?? LabelStyle;
        n.Text = text;
        n.TextColour = colour ?? Ink;
        return n;
    }

    public static Button ButtonNode(UiNode parent, string name, float minX, float minY, float maxX, float maxY, NodeStyle? style = null)
    {
        var b = parent.Add(new Button(name));
        b.SetAnchors(minX, minY, maxX, maxY);
        b.Style = style ?? ButtonStyle;
        return b;
    }

    /// <summary>A button whose text is a separate label node filling it, so a field can name the label alone.</summary>
    public static (Button button, UiNode label) LabelledButton(UiNode parent, string name, float minX, float minY, float maxX, float maxY,
        string text = "", bool accent = false)
    {
        var b = ButtonNode(parent, name, minX, minY, maxX, maxY, accent ? AccentButtonStyle : ButtonStyle);
        var label = Label(b, name + "_Text", 0, 0, 1, 1, text, new NodeStyle { FontSize = ButtonType, Bold = true }, accent ? AccentInk : Ink);
        return (b, label);
    }

    public static UiNode Image(UiNode parent, string name, float minX, float minY, float maxX, float maxY, Picture? picture = null, NodeStyle? style = null)
    {
        var n = Node(parent, name, minX, minY, maxX, maxY);
        n.Picture = picture;
        n.Style = style ?? PictureStyle;
        return n;
    }

    public static Slider SliderNode(UiNode parent, string name, float minX, float minY, float maxX, float maxY,
        float min, float max, float value, bool wholeNumbers, bool vertical = false)
    {
        var s = parent.Add(new Slider(name));
        s.SetAnchors(minX, minY, maxX, maxY);
        s.MinValue = min;
        s.MaxValue = max;
        s.WholeNumbers = wholeNumbers;
        s.Vertical = vertical;
        s.SetValueWithoutNotify(value);
        s.Style = new NodeStyle { Fill = PanelEdge, Edge = Accent, CornerRadius = 0.5f };
        return s;
    }
}
