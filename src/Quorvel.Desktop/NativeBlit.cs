using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Copies a render texture to the window with the graphics driver's framebuffer blit. Under a
/// software renderer this costs half of drawing the same texture as a screen-sized quad.
/// </summary>
internal static partial class NativeBlit
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    // The binding shipped with Raylib-cs declares this entry without its parameters.
    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Copies a width x height part of the render texture, from (x, y) counted from its lower-left corner, onto the whole window.</summary>
    public static void ToScreen(RenderTexture2D source, int x, int y, int width, int height)
    {
        // Whatever raylib has batched so far must land before the copy covers it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        rlBlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }
}
