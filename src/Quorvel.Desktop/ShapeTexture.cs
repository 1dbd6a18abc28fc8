using Raylib_cs;

namespace Quorvel.Desktop;

/// <summary>
/// Which texture the screen's shapes (plates, edges, rings, slider tracks) are drawn from. Raylib's
/// own is a white texel of its own, so every shape between a picture and a text began a draw of its
/// own, and under a software renderer every such change of texture stores a copy of the whole draw
/// state, tens of KiB, kept until the next frame: about 160 of them a chooser frame. A font atlas
/// with a block of full coverage stands in for it: sampled inside the block, every texel reads
/// white, so each shape keeps its colours exactly while it joins the text before or after it.
/// </summary>
internal sealed class ShapeTexture
{
    private readonly FontSet fonts;
    private readonly Texture2D ownTexture;
    private readonly Rectangle ownTexel;

    // The texture the last draw used, as far as this frame's drawing told (0: not known), the one
    // shapes are drawn from now, and the last atlas they were drawn from (0: none yet).
    private uint current;
    private uint shapes;
    private uint lastAtlas;

    /// <summary>False draws every shape from raylib's own texture, as before; the pixels are the same either way.</summary>
    internal bool FromAtlases { get; set; } = true;

    /// <summary>Shapes drawn from a font atlas since the window opened.</summary>
    internal int FromAtlasCount { get; private set; }

    public ShapeTexture(FontSet fonts)
    {
        this.fonts = fonts;
        ownTexture = Raylib.GetShapesTexture();
        ownTexel = Raylib.GetShapesTextureRectangle();
        shapes = ownTexture.Id;
    }

    /// <summary>A picture or a text was just drawn from this texture.</summary>
    public void Used(Texture2D texture) => current = texture.Id;

    /// <summary>
    /// Before drawing shapes: from the texture in use when it is an atlas with a white texel, else
    /// from the last such atlas, as the next text most likely comes from it too.
    /// </summary>
    public void BeforeShapes()
    {
        uint wanted = !FromAtlases ? 0 : current != 0 && fonts.TryWhiteTexel(current, out _, out _) ? current : lastAtlas;
        if (wanted != shapes)
        {
            if (wanted != 0 && fonts.TryWhiteTexel(wanted, out var atlas, out var texel))
            {
                Raylib.SetShapesTexture(atlas, texel);
            }
            else
            {
                wanted = ownTexture.Id;
                Raylib.SetShapesTexture(ownTexture, ownTexel);
            }
            shapes = wanted;
        }
        if (shapes != ownTexture.Id)
        {
            lastAtlas = shapes;
            FromAtlasCount++;
        }
        current = shapes;
    }

    /// <summary>Shapes from raylib's own texture again, for whatever draws after the screen.</summary>
    public void EndFrame()
    {
        if (shapes != ownTexture.Id)
        {
            Raylib.SetShapesTexture(ownTexture, ownTexel);
            shapes = ownTexture.Id;
        }
        current = 0;
    }
}
