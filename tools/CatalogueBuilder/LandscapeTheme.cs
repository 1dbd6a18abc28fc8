/*
 * Holds the fixed looks a pixel landscape can take, each a record of RRGGBB colours with switches
 * and factors. Nothing is computed here: a theme is picked from the dictionary by its name and its
 * values are read as they stand. The tree arrays are shared by reference between themes, so
 * writing into one theme's Trees would change the other themes that use the same array. Static
 * fields are initialised in the order they are written, so the tree arrays must stay above the
 * dictionary; below it, the themes would be built with null Trees.
 */
namespace CatalogueBuilder;

/// <summary>
/// The small palette and the features of one kind of pixel landscape. Colours are RRGGBB; the sky
/// runs from its top colour down to the horizon. Trees are cells of the first row of the dungeon
/// tile set's feature sheet, 32 px each.
/// </summary>
public sealed record LandscapeTheme(
    string[] Sky,
    string Sun,
    string Cloud,
    string CloudShade,
    string Far,
    string FarLight,
    string Snow,
    string Hill,
    string HillDark,
    string Ground,
    string GroundTop,
    string GroundSpeck,
    string Water,
    string WaterLight,
    int[] Trees,
    bool Moon = false,
    bool Stars = false,
    bool Lake = false,
    bool Dunes = false,
    bool Pines = false,
    bool LowSun = false,
    double Peaks = 0.5,
    double TreeShade = 1.0)
{
    // Green broadleaves, pines, autumn trees, green and turning ones mixed, and bare trees: the cells whose tree stands
    // whole (the sheet's willows and some others spread into the cells beside them).
    private static readonly int[] Green = [0, 1, 2, 3, 4];
    /// <summary>
    /// At 32 px a cell, these trees start at x = 160 and x = 320. Which trees a theme lists is
    /// independent of its Pines flag: "sunset" uses this array without the flag, and "winter" sets
    /// the flag with bare trees.
    /// </summary>
    private static readonly int[] Pine = [5, 10];
    private static readonly int[] Autumn = [12, 18, 20];
    /// <summary>
    /// The three autumn cells plus cell 1 of the green ones. The numbers are repeated rather than
    /// derived, so a change to either array has to be carried over here by hand.
    /// </summary>
    private static readonly int[] Turning = [1, 12, 18, 20];
    private static readonly int[] Bare = [21, 22, 24];

    /// <summary>
    /// Lookup is ordinal, so "meadow" is found and "Meadow" is not. The colours are passed by
    /// position and nearly all are plain strings, so two swapped ones still compile; keep to the
    /// order of the record's parameters. Sky may hold three or four colours. Features left out take
    /// the record's defaults, such as Peaks 0.5 and TreeShade 1.0.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LandscapeTheme> All = new Dictionary<string, LandscapeTheme>(StringComparer.Ordinal)
    {
        ["meadow"] = new(["4F8FE0", "78ACEC", "A8CCF4"], "FFF4B0", "FFFFFF", "C8D8EC",
            "7C93B8", "9CB0D0", "EEF2F8", "5FA845", "468A36", "6CBA4A", "8CD45E", "4E9436",
            "3E78C8", "7EAEE8", Green, Peaks: 0.35),
        ["alpine"] = new(["2E6CC8", "4F8CDC", "86B4EC"], "FFF8D0", "FFFFFF", "CAD6E6",
            "6A7A9A", "8E9CB8", "F4F6FA", "3C7A4A", "2C5E3A", "4C8A42", "6AA452", "36703A",
            "2E64A8", "6A9AD4", Pine, Lake: true, Pines: true, Peaks: 0.9),
        ["sunset"] = new(["5A3C8C", "B0508C", "EC7A5C", "F8B05A"], "FFE890", "F4A0A0", "B8688C",
            "6A3C7A", "8A4C84", "C07A98", "4A2C5E", "3A2250", "3C2A48", "58406A", "2A1E38",
            "C0607A", "F8C070", Pine, Lake: true, LowSun: true, Peaks: 0.45, TreeShade: 0.35),
        ["night"] = new(["2A3468", "3A4A88", "4E62A2"], "F4F0D0", "6C7AAE", "4C5A8E",
            "3A4478", "4A5690", "B8C4E4", "2E3C5C", "24304C", "2C3A50", "3E5068", "1E2A3C",
            "34467E", "7A8CC4", Pine, Moon: true, Stars: true, Pines: true, Peaks: 0.6, TreeShade: 0.45),
        ["autumn"] = new(["7AA4D4", "A4C2E0", "D8DCC8"], "FFF0B0", "FFFFFF", "D8D0C0",
            "8E8AA4", "A8A2B8", "F0EEF4", "B07A3C", "8C5A2C", "A8843C", "C8A452", "7C5A24",
            "4A7CB0", "8AB0D8", Autumn, Peaks: 0.4),
        ["winter"] = new(["8CA8C8", "B0C4DA", "D8E2EE"], "FFFFF0", "F4F8FC", "C4D0E0",
            "8894AC", "A8B4C8", "FFFFFF", "C8D4E4", "A4B4CC", "E4ECF4", "FFFFFF", "B4C4D8",
            "6C88A8", "A4BCD4", Bare, Pines: true, Peaks: 0.75),
        ["desert"] = new(["E8A040", "F0C068", "F8E0A0"], "FFFCE0", "FFF4D8", "F0D0A0",
            "C07848", "D89A64", "E8C090", "D8A058", "B88040", "E8C078", "F8D890", "C89850",
            "C08858", "E8B880", Bare, Dunes: true, Peaks: 0.5),
        ["dawn"] = new(["6C78B8", "A88CC0", "E8A8B8", "F8D0B0"], "FFF0C8", "F8D8E0", "C8A0C0",
            "8A7CAC", "A494C0", "E8E0F0", "6A7CA0", "56688C", "5C8A64", "78A47A", "4A7456",
            "8C90C8", "D8B8D8", Pine, Lake: true, Pines: true, Peaks: 0.55),
        ["storm"] = new(["4C5664", "6A7482", "8C96A2"], "D8DCE0", "9AA2AC", "5C646E",
            "56606E", "6A7482", "C8CED6", "4A6A4E", "3A543E", "567A4A", "6E9060", "3E5A38",
            "4E5E6E", "8A98A8", Green, Lake: true, Peaks: 0.5, TreeShade: 0.8),
        ["tropic"] = new(["2CA0E8", "5CC0F0", "A0E0F8"], "FFFFD0", "FFFFFF", "C8E8F4",
            "4C9A8C", "6CB4A0", "E8F4F0", "3CA05A", "2C8048", "F0D890", "FCEAB0", "D8BC70",
            "1CB4C0", "80E4E8", Green, Lake: true, Peaks: 0.3),
        ["maple"] = new(["5C94D8", "88B4E4", "C0D8EC"], "FFF4C0", "FFFFFF", "D0DCEC",
            "7A86AC", "9AA4C4", "F0F2F8", "7E9A44", "627C34", "8AAA48", "A8C45C", "5E7E30",
            "4478C0", "84AEE0", Turning, Peaks: 0.4),
    };
}
