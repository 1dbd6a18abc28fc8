using Quorvel.Platform;

namespace Quorvel;

/// <summary>
/// One picture on the import screen: where it came from, what it decoded to (or why it did not), and
/// what the player has chosen for it so far.
/// </summary>
internal sealed class ImportState(string path, bool fromImportFolder)
{
    public string Path { get; } = path;

    /// <summary>Set for a file of the import folder, which moves to its done folder once answered.</summary>
    public bool FromImportFolder { get; } = fromImportFolder;

    public DecodedImage? Decoded { get; set; }
    public ImageFault Fault { get; set; }
    public string Problem { get; set; } = "";

    /// <summary>Few colours: scaled by the nearest pixel, and preset as pixel art.</summary>
    public bool FewColours { get; set; }

    /// <summary>Position in <see cref="SceneManagement.ImportSides"/>.</summary>
    public int SideIndex { get; set; }

    public string Type { get; set; } = "photo";
    public string Topic { get; set; } = "any";
    public string Style { get; set; } = "any";

    /// <summary>The picture at the chosen size, remade only when the size changes.</summary>
    public Picture? Scaled { get; set; }
    public IntPair ScaledSize { get; set; }
}
