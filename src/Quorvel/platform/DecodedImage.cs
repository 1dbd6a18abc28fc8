namespace Quorvel.Platform;

/// <summary>
/// A picture file decoded to eight-bit RGBA, rows from the top as files store them, with the camera's
/// orientation already applied. Kept as bytes: a phone photo as floats would take hundreds of megabytes.
/// </summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba)
{
    public int Pixels => Width * Height;
}
