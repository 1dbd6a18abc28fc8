using System.Buffers.Binary;
using System.IO.Hashing;

namespace Quorvel.Platform;

/// <summary>
/// Checks a PNG file's chunks before a decoder sees it: the decoders read a truncated file as a
/// transparent picture without a word, so the game would build a blank board from it.
/// </summary>
public static class PngCheck
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Why the bytes are not a whole PNG file; null when every chunk is there and sound up to the end chunk.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length == 0)
        {
            return "the file is empty";
        }
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            return "not a PNG file";
        }
        int at = Signature.Length;
        bool first = true, sawData = false;
        while (true)
        {
            if (file.Length - at < 12)
            {
                return "the file ends before its last chunk";
            }
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            if (length > int.MaxValue || length > file.Length - at - 12)
            {
                return "the file ends inside a chunk";
            }
            var typeAndData = file.Slice(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]);
            if (Crc32.HashToUInt32(typeAndData) != crc)
            {
                return "a chunk is damaged";
            }
            var type = typeAndData[..4];
            if (first && (!type.SequenceEqual("IHDR"u8) || length != 13))
            {
                return "the file has no header chunk";
            }
            first = false;
            sawData |= type.SequenceEqual("IDAT"u8);
            at += 12 + (int)length;
            if (type.SequenceEqual("IEND"u8))
            {
                return sawData ? null : "the file holds no picture data";
            }
        }
    }
}
