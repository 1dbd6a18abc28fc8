namespace Quorvel;

/// <summary>
/// One option of the settings panel: the store key it is kept under, the value it has until the
/// player changes it, its caption and the texts of its choices in the seven languages, and what it
/// changes in the game. A value is the index of a choice, so 0 to one less than the number of
/// choices is the whole of its range.
/// </summary>
/// <param name="Key">Its integer entry in the store, never beginning with "image at ", which names progress records.</param>
/// <param name="Default">The value while none is stored, or the stored one is damaged or out of range.</param>
/// <param name="Caption">What the panel calls it, one text per language.</param>
/// <param name="Choices">The texts of its choices, each one text per language, in value order.</param>
/// <param name="Apply">Makes the game follow a value: at start-up and at every change.</param>
public sealed record SettingDefinition(string Key, int Default, string[] Caption, string[][] Choices, Action<SceneManagement, int> Apply)
{
    public bool Allows(int value) => value >= 0 && value < Choices.Length;
}
