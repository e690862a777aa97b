using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>
/// Which parts of a target something was drawn on, in square tiles, handed back as a few rectangles:
/// the interface layer is laid over the frame only there.
/// </summary>
internal sealed class Coverage
{
    public const int Tile = 16;

    private readonly int tile;
    private readonly List<SKRectI> rects = [];
    private bool[] tiles = [];
    private int columns, rows, width, height;

    public Coverage(int tile = Tile) => this.tile = tile;

    public IReadOnlyList<SKRectI> Rects => rects;

    public void Reset(int targetWidth, int targetHeight)
    {
        width = targetWidth;
        height = targetHeight;
        columns = (targetWidth + tile - 1) / tile;
        rows = (targetHeight + tile - 1) / tile;
        if (tiles.Length < columns * rows)
        {
            tiles = new bool[columns * rows];
        }

        Array.Clear(tiles, 0, columns * rows);
        rects.Clear();
    }

    public void Add(SKRect r)
    {
        if (!(r.Width > 0) || !(r.Height > 0))
        {
            return;
        }

        var x0 = Math.Clamp((int)MathF.Floor(r.Left / tile), 0, columns);
        var x1 = Math.Clamp((int)MathF.Ceiling(r.Right / tile), 0, columns);
        var y0 = Math.Clamp((int)MathF.Floor(r.Top / tile), 0, rows);
        var y1 = Math.Clamp((int)MathF.Ceiling(r.Bottom / tile), 0, rows);
        for (var y = y0; y < y1; y++)
        {
            Array.Fill(tiles, true, y * columns + x0, x1 - x0);
        }
    }

    /// <summary>
    /// Marks the tiles in which any of <paramref name="pixels"/> is not clear: the pixels of
    /// <paramref name="area"/>, a row after another, from the top or from the bottom.
    /// </summary>
    public void AddPainted(ReadOnlySpan<uint> pixels, SKRectI area, bool bottomUp)
    {
        var w = area.Width;
        for (var row = 0; row < area.Height; row++)
        {
            var y = bottomUp ? area.Bottom - 1 - row : area.Top + row;
            if (y < 0 || y >= height)
            {
                continue;
            }

            var line = pixels.Slice(row * w, w);
            var marks = tiles.AsSpan((y / tile) * columns, columns);
            var x = 0;
            while (x < w)
            {
                // Stops at the first pixel with anything in it.
                var found = line[x..].IndexOfAnyExcept(0u);
                if (found < 0)
                {
                    break;
                }

                var column = (area.Left + x + found) / tile;
                if (column >= columns)
                {
                    break;
                }

                marks[column] = true;
                x = (column + 1) * tile - area.Left;
            }
        }
    }

    /// <summary>Marks every tile that <paramref name="other"/>, made for a target of the same size, marked.</summary>
    public void Include(Coverage other)
    {
        for (var i = 0; i < columns * rows; i++)
        {
            tiles[i] |= other.tiles[i];
        }
    }

    /// <summary>Turns the marked tiles into rectangles: runs along each row, joined with the same run below.</summary>
    public void Finish()
    {
        rects.Clear();
        for (var y = 0; y < rows; y++)
        {
            var x = 0;
            while (x < columns)
            {
                if (!tiles[y * columns + x])
                {
                    x++;
                    continue;
                }

                var start = x;
                while (x < columns && tiles[y * columns + x])
                {
                    x++;
                }

                var rect = new SKRectI(start * tile, y * tile, Math.Min(width, x * tile), Math.Min(height, (y + 1) * tile));
                var joined = false;
                for (var i = rects.Count - 1; i >= 0; i--)
                {
                    var above = rects[i];
                    if (above.Bottom == rect.Top && above.Left == rect.Left && above.Right == rect.Right)
                    {
                        rects[i] = above with { Bottom = rect.Bottom };
                        joined = true;
                        break;
                    }
                }

                if (!joined)
                {
                    rects.Add(rect);
                }
            }
        }
    }
}
