using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// A render texture with a colour buffer only. Raylib's own gives every target a depth buffer as
/// large as its colour, which flat drawing never reads; under a software renderer it would be as many
/// bytes again of main memory.
/// </summary>
internal static unsafe class ColourTarget
{
    /// <summary>A width x height target of 8-bit RGBA; unloaded with raylib's UnloadRenderTexture like its own.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            // No framebuffer objects here: raylib's own way logs why and returns an unusable target.
            return Raylib.LoadRenderTexture(width, height);
        }
        Rlgl.EnableFramebuffer(framebuffer);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }
}
