namespace Parkway.Content.Cars;

/// <summary>
/// One style's meshes, made once and shared by every car of that style: the painted shell
/// (white, tinted by the paint), the parts with their own colours, a wheel, and the lamps,
/// which the lamp script tints as the car brakes or backs.
/// </summary>
public sealed class CarMeshes
{
    private static readonly CarMeshes?[] Made = new CarMeshes?[5];
    private static readonly object Gate = new();

    public required ShapeMesh Paint { get; init; }
    public required ShapeMesh Trim { get; init; }
    /// <summary>Tyre and rim, axle along x, rim facing +x.</summary>
    public required ShapeMesh Wheel { get; init; }
    public required ShapeMesh HeadLamps { get; init; }
    public required ShapeMesh TailLamps { get; init; }
    public required ShapeMesh ReverseLamps { get; init; }

    public int TriangleCount => Paint.TriangleCount + Trim.TriangleCount + 4 * Wheel.TriangleCount
        + HeadLamps.TriangleCount + TailLamps.TriangleCount + ReverseLamps.TriangleCount;

    /// <summary>The car as merged scenery or far away draws it.</summary>
    public int CoarseTriangleCount => (Paint.Coarse ?? Paint).TriangleCount + (Trim.Coarse ?? Trim).TriangleCount + 4 * (Wheel.Coarse ?? Wheel).TriangleCount
        + Light(HeadLamps) + Light(TailLamps) + Light(ReverseLamps);

    private static int Light(ShapeMesh m) => (m.Coarse ?? m).TriangleCount;

    public static CarMeshes For(CarStyle style)
    {
        var i = Math.Clamp((int)style, 0, Made.Length - 1);
        lock (Gate) return Made[i] ??= CarModel.Make((CarStyle)i);
    }
}
