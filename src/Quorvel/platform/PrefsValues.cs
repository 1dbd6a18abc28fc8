using System.Globalization;

namespace Quorvel.Platform;

/// <summary>
/// The store file's five value types: the tag each entry ends with, and the value as the file writes
/// it, without the system's locale, so a store reads the same on every machine.
/// </summary>
internal static class PrefsValues
{
    private const string StringTag = "string";
    private const string IntTag = "int";
    private const string BoolTag = "bool";
    private const string FloatTag = "float";
    private const string LongTag = "long";

    /// <summary>True for the tags of the five types, whether or not a value reads as its type.</summary>
    public static bool IsKnownTag(string tag) => tag is StringTag or IntTag or LongTag or FloatTag or BoolTag;

    /// <summary>The value an entry's text and tag stand for; null when the tag is unknown or the text is not of its type.</summary>
    public static object? Read(string text, string tag) => tag switch
    {
        StringTag => text,
        IntTag => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i) ? i : null,
        LongTag => long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l) ? l : null,
        FloatTag => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : null,
        BoolTag => bool.TryParse(text, out bool b) ? b : null,
        _ => null,
    };

    public static string Text(object value) => value switch
    {
        string s => s,
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        _ => throw new InvalidOperationException("the store holds only its five value types"),
    };

    public static string Tag(object value) => value switch
    {
        string => StringTag,
        int => IntTag,
        long => LongTag,
        float => FloatTag,
        bool => BoolTag,
        _ => throw new InvalidOperationException("the store holds only its five value types"),
    };
}
