/*
 * Makes a repeating cloud picture by adding three layers of smoothed random values, each twice as
 * fine and half as strong as the one before. Create fills a small lattice once, and Sample reads
 * that same lattice for each pixel and layer, wrapping at the edges.
 */
namespace Parkway.Desktop.Rendering;

/// <summary>A tiling grey picture of soft blobs (value noise, three octaves) for the sky's clouds.</summary>
internal static class CloudNoise
{
    public static TextureImage Create(int size)
    {
        // The fixed seed gives the same clouds on each run.
        var random = new Random(20);
        const int cells = 8;
        var lattice = new float[cells * cells];
        for (var i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var v = 0f;
                var amplitude = 0.55f;
                var total = 0f;
                for (var octave = 0; octave < 3; octave++)
                {
                    // The layers span 8, 16 and 32 cells whatever the size, whole numbers that let
                    // the picture tile.
                    var scale = cells * (1 << octave) / (float)size;
                    v += amplitude * Sample(lattice, cells, x * scale, y * scale, 1 << octave);
                    total += amplitude;
                    amplitude *= 0.5f;
                }
                // Dividing by the summed weights, 0.9625, brings the value back to 0 to 1.
                var b = (byte)(GameMath.Clamp01(v / total) * 255f);
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = b;
                rgba[i + 3] = 255;
            }
        }
        return new TextureImage(size, size, rgba) { Repeat = true };
    }

    /// <summary>Smoothly blended lattice values; the lattice wraps, so the picture tiles.</summary>
    private static float Sample(float[] lattice, int cells, float x, float y, int octave)
    {
        var period = cells * octave;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float At(int i, int j)
        {
            // Each octave reads the same lattice at a shifted place, so the octaves differ.
            var u = ((i % period) + period) % period;
            var v = ((j % period) + period) % period;
            // Both factors are coprime to 8, so each run of 8 visits every column and row once.
            // With octave 2, u = 3 and v = 1 read column 3 of row 7, index 59.
            return lattice[(u * 7 + octave * 3) % cells + (v * 5 + octave) % cells * cells];
        }
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
