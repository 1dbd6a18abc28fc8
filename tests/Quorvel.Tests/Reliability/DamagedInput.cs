namespace Quorvel.Tests.Reliability;

/// <summary>
/// One file damaged by hand before a launch: the store file, one progress record in it, or a picture
/// file. <see cref="Apply"/> damages it in the data folder (or the pictures folder); the picture at
/// position <see cref="DamagedPicture"/> is the one whose own content the damage concerns, if any.
/// </summary>
public sealed record DamagedInput(string Kind, string Name, Action<string, string> Apply, int DamagedPicture = -1)
{
    public override string ToString() => Kind + ": " + Name;
}
