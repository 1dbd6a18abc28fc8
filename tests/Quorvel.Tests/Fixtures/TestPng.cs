/*
 * Builds PNG files in memory: the signature, then the IHDR, IDAT and IEND chunks in that order,
 * each framed by Chunk with its length and checksum. Encode compresses real pixels, HeaderClaiming
 * pairs the sizes given with fixed picture data, and Write puts Encode's result on disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorvel.Tests.Fixtures;

/// <summary>Writes small RGBA PNG files for tests that need real picture files on disk.</summary>
public static class TestPng
{
    public static byte[] Encode(int width, int height, byte grey = 128)
    {
        var raw = new MemoryStream();
        for (int row = 0; row < height; row++)
        {
            // Each row starts with filter type 0 (none), so it takes 1 + 4 * width bytes: a 2 x 2
            // picture gives 18 bytes before compression.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                raw.Write([grey, grey, grey, 255]);
            }
        }
        var packed = new MemoryStream();
        // Disposing the stream writes the end of the compressed data, so packed may only be read
        // after this block.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // CopyTo starts at the current position, which is the end after the writes above;
            // without the rewind no pixels would be compressed.
            raw.Position = 0;
            raw.CopyTo(z);
        }

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 6, RGBA; the last three bytes stay zero for
        // standard compression, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A sound PNG whose header claims any size, with a few bytes of picture data: a decoder would try to fill the whole size.</summary>
    public static byte[] HeaderClaiming(int width, int height)
    {
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    public static void Write(string path, int width, int height)
    {
        // The path needs a directory part, as an empty directory name makes this call throw.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encode(width, height));
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        // The checksum covers type and data but not the length, which counts the data alone; IEND
        // therefore has length 0 and a checksum over its four letters.
        byte[] typeAndData = [.. type.Select(c => (byte)c), .. data];
        png.Write(typeAndData);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typeAndData));
        png.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }
        return ~crc;
    }
}
