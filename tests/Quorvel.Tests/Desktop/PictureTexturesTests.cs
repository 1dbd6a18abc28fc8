using Quorvel.Desktop;
using Quorvel.Platform;
using Quorvel.Tests.Fixtures;

namespace Quorvel.Tests.Desktop;

/// <summary>A damaged or oversized picture file never reaches the window's decoder or becomes a texture.</summary>
public sealed class PictureTexturesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-textures-" + Guid.NewGuid().ToString("N"));

    public PictureTexturesTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("8000 x 8000")]
    [InlineData("truncated")]
    [InlineData("a damaged chunk")]
    public void A_picture_whose_file_fails_its_check_gets_no_texture(string damage)
    {
        byte[] png = damage switch
        {
            "8000 x 8000" => TestPng.HeaderClaiming(8000, 8000),
            "truncated" => TestPng.Encode(12, 12)[..60],
            _ => Flip(TestPng.Encode(12, 12), 50),
        };
        string path = Path.Combine(folder, "0.png");
        File.WriteAllBytes(path, png);
        var picture = Picture.Open(path, out _, BoardLimit.LargestSide)!;
        using var textures = new PictureTextures(new GameLog(echoToStandardError: false));

        // Returning before any call into the window library is what lets this run without a window.
        Assert.Null(textures.Get(picture, pointFiltered: true));
        Assert.True(picture.Damaged);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0xFF;
        return bytes;
    }
}
