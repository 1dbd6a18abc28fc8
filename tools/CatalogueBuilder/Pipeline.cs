using System.Globalization;

namespace CatalogueBuilder;

/// <summary>Turns one manifest row into the finished picture: load, crop, scale, filter.</summary>
public sealed class Pipeline
{
    private readonly SourceCache cache;
    private readonly Generated generated;

    public Pipeline(SourceCache cache)
    {
        this.cache = cache;
        generated = new Generated(this);
    }

    public Raster Load(string package, string file) =>
        package == "generated" ? generated.Draw(file) : Codec.Decode(cache.Read(package, file), package + "/" + file);

    public byte[] ReadSource(string package, string file) => cache.Read(package, file);

    /// <summary>The finished picture, and why it is unfit when a cut-out lost part of itself on the way.</summary>
    public Raster Make(ManifestRow row, out string? refusal)
    {
        refusal = null;
        var source = Load(row.Package, row.File);
        var picture = ApplyCrop(source, row.Crop);
        var (width, height) = TargetSize(picture.Width, picture.Height, row.Size);
        bool cutOut = IsCutOut(source);
        // A crop inside the object is a close-up; one that still shows the clear ground has cut the
        // object's outline through.
        if (cutOut && row.SheetCell is null && OpaqueCount(picture) < OpaqueCount(source) * 0.97
            && OpaqueCount(picture) < picture.Width * picture.Height * 0.99)
        {
            refusal = "a cut-out cropped through its object";
        }
        bool pixelArt = row.Filter.StartsWith("pixel", StringComparison.Ordinal);
        if (cutOut && picture.HasTransparency())
        {
            // An object cut out of its background is fitted whole inside the box, on a clear ground,
            // rather than cropped to fill it.
            var (fitW, fitH) = TargetSize(picture.Width, picture.Height, $"fit{width}x{height}");
            picture = Scale(picture, fitW, fitH, row.Filter);
            var boxed = new Raster(width, height);
            boxed.Blend(picture, (width - fitW) / 2, (height - fitH) / 2);
            picture = boxed;
        }
        else
        {
            picture = Scale(CoverCrop(picture, width, height), width, height, row.Filter);
        }
        // Tiles are either painted or left out, so every pixel ends fully opaque or fully clear.
        Resample.HardenAlpha(picture);
        if (pixelArt && row.Filter.Length > "pixel".Length)
        {
            Posterize.Apply(picture, int.Parse(row.Filter["pixel".Length..], CultureInfo.InvariantCulture));
        }
        return picture;
    }

    private static Raster Scale(Raster picture, int width, int height, string filter) =>
        filter == "nearest" ? Resample.Nearest(picture, width, height) : Resample.Area(picture, width, height);

    /// <summary>A source with a clear ground around its object: a tenth or more of its pixels fully clear.</summary>
    public static bool IsCutOut(Raster source) => (source.Width * source.Height) - OpaqueCount(source) >= source.Width * source.Height / 10;

    private static int OpaqueCount(Raster picture)
    {
        int count = 0;
        for (int i = 3; i < picture.Pixels.Length; i += 4)
        {
            if (picture.Pixels[i] > 8)
            {
                count++;
            }
        }
        return count;
    }

    public static Raster ApplyCrop(Raster picture, string crop)
    {
        foreach (string step in crop.Split('+'))
        {
            if (step == "-" || step.Length == 0)
            {
                continue;
            }
            if (step == "trim")
            {
                var (x, y, w, h) = picture.OpaqueBounds();
                picture = picture.Crop(x, y, w, h);
            }
            else if (step.StartsWith("f:", StringComparison.Ordinal))
            {
                double[] f = Numbers(step[2..]);
                int x0 = (int)Math.Round(f[0] * picture.Width), y0 = (int)Math.Round(f[1] * picture.Height);
                int x1 = (int)Math.Round(f[2] * picture.Width), y1 = (int)Math.Round(f[3] * picture.Height);
                picture = picture.Crop(x0, y0, x1 - x0, y1 - y0);
            }
            else if (step.StartsWith("frame:", StringComparison.Ordinal))
            {
                // "frame:I/K": the I-th of K animation frames laid side by side in one strip.
                string[] f = step[6..].Split('/');
                int index = int.Parse(f[0], CultureInfo.InvariantCulture), frames = int.Parse(f[1], CultureInfo.InvariantCulture);
                int w = picture.Width / frames;
                picture = picture.Crop(index * w, 0, w, picture.Height);
            }
            else if (step.StartsWith("flat:", StringComparison.Ordinal))
            {
                string hex = step[5..];
                Resample.Flatten(picture, Convert.ToByte(hex[..2], 16), Convert.ToByte(hex[2..4], 16), Convert.ToByte(hex[4..6], 16));
            }
            else if (step.StartsWith("tc:", StringComparison.Ordinal))
            {
                TeamColour.Apply(picture, Numbers(step[3..])[0]);
            }
            else if (step.StartsWith("pad:", StringComparison.Ordinal))
            {
                picture = Pad(picture, (int)Numbers(step[4..])[0]);
            }
            else
            {
                double[] r = Numbers(step);
                picture = picture.Crop((int)r[0], (int)r[1], (int)r[2], (int)r[3]);
            }
        }
        return picture;
    }

    /// <summary>Works out the output size: a fixed size, a box that keeps the aspect ratio, or the source size.</summary>
    public static (int width, int height) TargetSize(int width, int height, string size)
    {
        if (size == "native")
        {
            return (width, height);
        }
        if (size.StartsWith("fit", StringComparison.Ordinal))
        {
            string box = size[3..];
            int boxW, boxH;
            if (box.Contains('x', StringComparison.Ordinal))
            {
                double[] b = Numbers(box.Replace('x', ','));
                (boxW, boxH) = ((int)b[0], (int)b[1]);
            }
            else
            {
                boxW = boxH = int.Parse(box, CultureInfo.InvariantCulture);
            }
            double scale = Math.Min((double)boxW / width, (double)boxH / height);
            return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
        }
        double[] wh = Numbers(size.Replace('x', ','));
        return ((int)wh[0], (int)wh[1]);
    }

    /// <summary>Cuts the centre of the picture to the target's aspect ratio so scaling never squashes it.</summary>
    public static Raster CoverCrop(Raster picture, int width, int height)
    {
        double target = (double)width / height;
        double have = (double)picture.Width / picture.Height;
        if (Math.Abs(have - target) < 0.02)
        {
            return picture;
        }
        if (have > target)
        {
            int w = (int)Math.Round(picture.Height * target);
            return picture.Crop((picture.Width - w) / 2, 0, w, picture.Height);
        }
        int h = (int)Math.Round(picture.Width / target);
        return picture.Crop(0, (picture.Height - h) / 2, picture.Width, h);
    }

    private static Raster Pad(Raster picture, int margin)
    {
        var result = new Raster(picture.Width + (2 * margin), picture.Height + (2 * margin));
        result.Blend(picture, margin, margin);
        return result;
    }

    private static double[] Numbers(string text) =>
        text.Split(',').Select(t => double.Parse(t, CultureInfo.InvariantCulture)).ToArray();
}
