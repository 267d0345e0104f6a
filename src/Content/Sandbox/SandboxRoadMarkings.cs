/*
 * Paints a rectangular ring, centred on zero in x and z, out of thin boxes. Lay draws four dashed
 * centre lines from corner to corner, then two solid rectangles, one outside the centre line and
 * one inside it. The boxes are 0.02 thick with their middle at 0.03, which puts the paint just
 * above height zero.
 */
using Parkway.Content.World;

namespace Parkway.Content.Sandbox;

/// <summary>Paint on the ring road: a dashed centre line and solid edge lines, so speed and lane reads at a glance.</summary>
internal static class SandboxRoadMarkings
{
    private const float LineWidth = 0.15f, DashLength = 3f, DashGap = 3f, EdgeInset = 0.5f;
    private static readonly Color White = new(0.95f, 0.95f, 0.92f);

    /// <summary>Marks the ring whose road centre lines run at ±halfX and ±halfZ.</summary>
    public static void Lay(Transform world, float halfX, float halfZ, float roadWidth)
    {
        Dashes(world, new Vector3(-halfX, 0f, halfZ), new Vector3(halfX, 0f, halfZ));
        Dashes(world, new Vector3(-halfX, 0f, -halfZ), new Vector3(halfX, 0f, -halfZ));
        Dashes(world, new Vector3(halfX, 0f, -halfZ), new Vector3(halfX, 0f, halfZ));
        Dashes(world, new Vector3(-halfX, 0f, -halfZ), new Vector3(-halfX, 0f, halfZ));
        // On a road 10 wide this is 4.5, so the solid lines run 4.5 to either side of the centre
        // line.
        var edge = roadWidth / 2f - EdgeInset;
        Ring(world, halfX + edge, halfZ + edge);
        Ring(world, halfX - edge, halfZ - edge);
    }

    private static void Dashes(Transform world, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // Divides by the length, so the two ends must differ.
        var along = (to - from) / length;
        // A dash is sized along x or z, so a stretch must follow one of those axes.
        var alongX = MathF.Abs(along.X) > 0.5f;
        // Whole dashes only: a length of 100 gives 16, spanning 16 * 6 - 3 = 93. The first centre
        // is then 3.5 + 1.5 = 5 and the last 95, leaving 3.5 bare at each end. A stretch shorter
        // than 6 gets none.
        var count = (int)(length / (DashLength + DashGap));
        // Centred on the stretch, so both corners get the same gap.
        var start = (length - (count * (DashLength + DashGap) - DashGap)) / 2f + DashLength / 2f;
        for (var i = 0; i < count; i++)
        {
            var at = from + along * (start + i * (DashLength + DashGap));
            var size = alongX ? new Vector3(DashLength, 0.02f, LineWidth) : new Vector3(LineWidth, 0.02f, DashLength);
            Prims.Static(world, "CentreDash", PrimitiveShape.Box, at + new Vector3(0f, 0.03f, 0f), size, White);
        }
    }

    private static void Ring(Transform world, float x, float z)
    {
        // The x lines are longer by half a LineWidth at each end, which fills the corners that the
        // z lines stop short of.
        Line(world, new Vector3(0f, 0.03f, z), new Vector3(2f * x + LineWidth, 0.02f, LineWidth));
        Line(world, new Vector3(0f, 0.03f, -z), new Vector3(2f * x + LineWidth, 0.02f, LineWidth));
        Line(world, new Vector3(x, 0.03f, 0f), new Vector3(LineWidth, 0.02f, 2f * z));
        Line(world, new Vector3(-x, 0.03f, 0f), new Vector3(LineWidth, 0.02f, 2f * z));
    }

    private static void Line(Transform world, Vector3 centre, Vector3 size) =>
        Prims.Static(world, "EdgeLine", PrimitiveShape.Box, centre, size, White);
}
