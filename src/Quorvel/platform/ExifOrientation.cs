using System.Buffers.Binary;

namespace Quorvel.Platform;

/// <summary>
/// Reads the orientation tag (1 to 8) of a JPEG's EXIF block: the way the camera was held. Only the
/// first directory is read; anything missing, cut short or out of bounds reads as 1, "as stored",
/// so a damaged tag never costs the player the photo.
/// </summary>
public static class ExifOrientation
{
    private const ushort OrientationTag = 0x0112;

    public static int Of(byte[] jpeg)
    {
        int at = 2;
        // Markers follow the start of image until the first scan; EXIF lives in an APP1 among them.
        while (at + 4 <= jpeg.Length && jpeg[at] == 0xFF)
        {
            byte marker = jpeg[at + 1];
            if (marker is 0xDA or 0xD9)
            {
                break;
            }
            int length = BinaryPrimitives.ReadUInt16BigEndian(jpeg.AsSpan(at + 2));
            if (length < 2 || at + 2 + length > jpeg.Length)
            {
                break;
            }
            if (marker == 0xE1 && length >= 8 && jpeg.AsSpan(at + 4, 6).SequenceEqual("Exif\0\0"u8))
            {
                return FromTiff(jpeg.AsSpan(at + 10, length - 8));
            }
            at += 2 + length;
        }
        return 1;
    }

    private static int FromTiff(ReadOnlySpan<byte> tiff)
    {
        if (tiff.Length < 8)
        {
            return 1;
        }
        bool little = tiff[0] == 'I' && tiff[1] == 'I';
        if (!little && !(tiff[0] == 'M' && tiff[1] == 'M'))
        {
            return 1;
        }
        uint first = Read32(tiff, 4, little);
        if (first > (uint)tiff.Length - 2)
        {
            return 1;
        }
        int entries = Read16(tiff, (int)first, little);
        for (int i = 0; i < entries; i++)
        {
            int entry = (int)first + 2 + i * 12;
            if (entry + 12 > tiff.Length)
            {
                break;
            }
            if (Read16(tiff, entry, little) == OrientationTag)
            {
                // A SHORT value sits in the first two bytes of the entry's value field.
                int value = Read16(tiff, entry + 8, little);
                return value is >= 1 and <= 8 ? value : 1;
            }
        }
        return 1;
    }

    private static ushort Read16(ReadOnlySpan<byte> b, int at, bool little) =>
        little ? BinaryPrimitives.ReadUInt16LittleEndian(b[at..]) : BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    private static uint Read32(ReadOnlySpan<byte> b, int at, bool little) =>
        little ? BinaryPrimitives.ReadUInt32LittleEndian(b[at..]) : BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}
