using Parkway.Desktop.Ui;

namespace Parkway.Desktop.Tests;

/// <summary>Which rects of a cached interface picture are put on the screen, and how.</summary>
public sealed class PictureCellsTests
{
    private const int Cell = PictureCells.Cell;

    /// <summary>
    /// A picture drawn from a map of cells: '.' see-through, '#' opaque, '+' half covered,
    /// 'p' opaque but one pixel see-through (a round corner's last pixel), 'd' see-through but
    /// one faint pixel (a glyph's smoothing reaching into the cell). The last column and row
    /// may be cut short, as at a window's edge.
    /// </summary>
    private static (byte[] Rgba, int Width, int Height) Picture(string[] map, int cutX = 0, int cutY = 0)
    {
        var width = map[0].Length * Cell - cutX;
        var height = map.Length * Cell - cutY;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var kind = map[y / Cell][x / Cell];
                var first = x % Cell == 0 && y % Cell == 0;
                byte a = kind switch
                {
                    '#' => 255,
                    '+' => 128,
                    'p' => first ? (byte)0 : (byte)255,
                    'd' => first ? (byte)3 : (byte)0,
                    _ => 0,
                };
                rgba[(y * width + x) * 4 + 3] = a;
                rgba[(y * width + x) * 4] = a;
            }
        return (rgba, width, height);
    }

    private static byte[] Flipped(byte[] rgba, int width, int height)
    {
        var flipped = new byte[rgba.Length];
        for (var y = 0; y < height; y++)
            Array.Copy(rgba, y * width * 4, flipped, (height - 1 - y) * width * 4, width * 4);
        return flipped;
    }

    public static TheoryData<string, string[], int, int> Maps => new()
    {
        { "a plate with a round button on it", ["..++++..", ".+####+.", ".+#p##+.", "..++++.."], 0, 0 },
        { "texts with gaps", ["+.+d.++", ".......", "d.+.+.+"], 0, 0 },
        { "cut at the edges", ["##+", "#.#", "+##"], 3, 5 },
        { "empty", ["...", "..."], 0, 0 },
        { "all opaque", ["####", "####"], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_drawn_pixel_is_put_on_once_and_only_opaque_cells_skip_blending(string name, string[] map, int cutX, int cutY)
    {
        var (rgba, width, height) = Picture(map, cutX, cutY);
        var cells = new PictureCells();
        cells.Read(Flipped(rgba, width, height), width, height, bottomFirst: true);

        var times = new int[width * height];
        foreach (var (rects, solid) in new[] { (cells.Blended, false), (cells.Solid, true) })
            foreach (var r in rects)
            {
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"{name}: {r} leaves the picture");
                for (var y = r.Y; y < r.Y + r.Height; y++)
                    for (var x = r.X; x < r.X + r.Width; x++)
                    {
                        times[y * width + x]++;
                        if (solid) Assert.True(rgba[(y * width + x) * 4 + 3] == 255, $"{name}: {r} is put on unblended over a see-through pixel at {x},{y}");
                    }
            }
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var cellEmpty = map[y / Cell][x / Cell] == '.';
                var expected = cellEmpty ? 0 : 1;
                Assert.True(times[y * width + x] == expected, $"{name}: pixel {x},{y} is put on {times[y * width + x]} times, not {expected}");
            }
    }

    [Fact]
    public void Cells_of_a_kind_merge_into_rects_and_the_row_order_of_the_pixels_is_honoured()
    {
        string[] map = ["####..", "####++", "##..++", "##..++"];
        var (rgba, width, height) = Picture(map);
        var cells = new PictureCells();
        cells.Read(rgba, width, height, bottomFirst: false);
        var top = cells.Solid.ToList();
        var blended = cells.Blended.ToList();

        // The plate's two wide rows are one rect, its narrow rows another, the bar on the right one.
        Assert.Equal([new CellRect(0, 0, 4 * Cell, 2 * Cell), new CellRect(0, 2 * Cell, 2 * Cell, 2 * Cell)], top);
        Assert.Equal([new CellRect(4 * Cell, Cell, 2 * Cell, 3 * Cell)], blended);

        cells.Read(Flipped(rgba, width, height), width, height, bottomFirst: true);
        Assert.Equal(top, cells.Solid.ToList());
        Assert.Equal(blended, cells.Blended.ToList());
    }
}
