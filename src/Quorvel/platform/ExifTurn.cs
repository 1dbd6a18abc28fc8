namespace Quorvel.Platform;

/// <summary>
/// Turns and mirrors a decoded photo as its EXIF orientation (1 to 8) says, so a phone photo taken
/// upright shows upright; any other value leaves it as stored.
/// </summary>
public static class ExifTurn
{
    public static DecodedImage Apply(DecodedImage image, int orientation)
    {
        if (orientation is < 2 or > 8)
        {
            return image;
        }
        int w = image.Width, h = image.Height;
        // Orientations 5 to 8 swap the sides.
        bool swap = orientation >= 5;
        int nw = swap ? h : w, nh = swap ? w : h;
        var source = image.Rgba;
        var turned = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            for (int x = 0; x < nw; x++)
            {
                // Where the shown pixel (x, y) lies in the stored picture.
                (int sx, int sy) = orientation switch
                {
                    2 => (w - 1 - x, y),
                    3 => (w - 1 - x, h - 1 - y),
                    4 => (x, h - 1 - y),
                    5 => (y, x),
                    6 => (y, h - 1 - x),
                    7 => (w - 1 - y, h - 1 - x),
                    _ => (w - 1 - y, x),
                };
                Buffer.BlockCopy(source, (sy * w + sx) * 4, turned, (y * nw + x) * 4, 4);
            }
        }
        return new DecodedImage(nw, nh, turned);
    }
}
