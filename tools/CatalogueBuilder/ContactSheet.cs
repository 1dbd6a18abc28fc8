/*
 * Builds one overview picture from a list, filling a grid of square cells row by row in list
 * order. Each picture gets a checkerboard, is scaled to the cell and then blended over the middle
 * of it.
 */
namespace CatalogueBuilder;

/// <summary>Lays pictures side by side, scaled up by whole factors, to look a list over at once.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Four pixels of margin on each side leave 128 for the picture.
    /// </summary>
    private const int Cell = 136;
    private const int Columns = 10;

    public static Raster Compose(IReadOnlyList<Raster> pictures)
    {
        // Rounds up, so 11 pictures take two rows; an empty list still gives one blank row.
        int rows = Math.Max(1, (pictures.Count + Columns - 1) / Columns);
        var sheet = new Raster(Columns * Cell, rows * Cell);
        sheet.Fill(0, 0, sheet.Width, sheet.Height, 60, 60, 66);
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            int left = (i % Columns) * Cell, top = (i / Columns) * Cell;
            // A checkerboard behind each picture shows which pixels are clear.
            for (int y = 0; y < Cell - 8; y += 8)
            {
                for (int x = 0; x < Cell - 8; x += 8)
                {
                    byte v = (byte)(((x + y) / 8 % 2) == 0 ? 150 : 180);
                    sheet.Fill(left + 4 + x, top + 4 + y, 8, 8, v, v, v);
                }
            }
            // A 40 x 30 picture gets 128 / 40 = 3; one wider than 128 gets 0, raised to 1, and is
            // shrunk below instead.
            int factor = Math.Max(1, (Cell - 8) / Math.Max(picture.Width, picture.Height));
            var scaled = factor == 1 && (picture.Width > Cell - 8 || picture.Height > Cell - 8)
                ? Resample.Area(picture, Math.Min(picture.Width, Cell - 8), Math.Min(picture.Height, Cell - 8))
                : Resample.Nearest(picture, picture.Width * factor, picture.Height * factor);
            sheet.Blend(scaled, left + ((Cell - scaled.Width) / 2), top + ((Cell - scaled.Height) / 2));
        }
        return sheet;
    }
}
