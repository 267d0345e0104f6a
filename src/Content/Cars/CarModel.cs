namespace Parkway.Content.Cars;

/// <summary>Makes a style's meshes from its proportions and side view; the car faces +z, its wheels stand on y = 0.</summary>
public static partial class CarModel
{
    private const float Bevel = 0.09f;
    /// <summary>How far lamps, plates and grille stand out from the body's ends: flush faces flicker in stripes, as the depth buffer cannot tell them apart.</summary>
    private const float Proud = 0.005f;
    private const float WheelWidth = 0.24f;
    private const int WheelSlices = 12;
    private static readonly Color Glass = new(0.09f, 0.12f, 0.17f);
    private static readonly Color SkyGlass = new(0.2f, 0.26f, 0.34f);
    private static readonly Color Black = new(0.06f, 0.06f, 0.07f);
    private static readonly Color Plastic = new(0.16f, 0.16f, 0.17f);
    private static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Rim = new(0.72f, 0.74f, 0.78f);
    private static readonly Color Hub = new(0.35f, 0.36f, 0.4f);
    private static readonly Color Plate = new(0.95f, 0.95f, 0.9f);
    private static readonly Color Lamp = new(1f, 1f, 1f);

    public static CarMeshes Make(CarStyle style)
    {
        var shape = CarShape.For(style);
        var lines = CarLines.For(style);
        var paint = new ShapeMesh(style + "Paint");
        var trim = Trim(style, paint, shape, lines, fine: true);
        // The coarse forms leave out what a few pixels cannot show: pillars, mirrors, plates, grille, rims.
        paint.Coarse = new ShapeMesh(style + "PaintCoarse");
        trim.Coarse = Trim(style, paint.Coarse, shape, lines, fine: false);
        var head = new ShapeMesh(style + "HeadLamps");
        var tail = new ShapeMesh(style + "TailLamps");
        var reverse = new ShapeMesh(style + "ReverseLamps");
        Lamps(head, tail, reverse, shape, lines);
        var wheel = Wheel(shape, WheelSlices, rim: true);
        wheel.Coarse = Wheel(shape, 6, rim: false);
        return new CarMeshes { Paint = paint, Trim = trim, Wheel = wheel, HeadLamps = head, TailLamps = tail, ReverseLamps = reverse };
    }

    /// <summary>The fixed-colour parts, returned, and the painted parts, added to <paramref name="paint"/>.</summary>
    private static ShapeMesh Trim(CarStyle style, ShapeMesh paint, CarShape shape, CarLines lines, bool fine)
    {
        var trim = new ShapeMesh(style + (fine ? "Trim" : "TrimCoarse"));
        Body(paint, shape, lines);
        Glasshouse(paint, trim, shape, lines, fine);
        if (lines.LoadBed) Bed(paint, trim, shape, lines);
        Arches(trim, shape, lines);
        Fittings(paint, trim, shape, lines, fine);
        return trim;
    }

    /// <summary>Half the body's width at its sides; the wheels stand a little proud of it.</summary>
    public static float SideHalfWidth(CarShape s) => s.Width / 2f - 0.08f;

    private static float Z(CarShape s, float t) => -s.Length / 2f + t * s.Length;

    private static void Body(ShapeMesh paint, CarShape s, CarLines lines)
    {
        var hw = SideHalfWidth(s);
        var n = lines.Body.Length / 2;
        Span<MeshLoft.Section> sections = stackalloc MeshLoft.Section[n];
        for (var i = 0; i < n; i++)
        {
            var t = lines.Body[i * 2];
            var end = i == 0 || i == n - 1;
            // The very ends are tucked in and lifted, so tail and nose read rounded.
            sections[i] = new MeshLoft.Section(Z(s, t), end ? hw - 0.07f : hw, s.RideHeight + (end ? 0.08f : 0f), lines.Body[i * 2 + 1], Bevel);
        }
        MeshLoft.Solid(paint, sections, Color.White);
    }

    private static ShapeMesh Wheel(CarShape s, int slices, bool rim)
    {
        var w = new ShapeMesh(rim ? "Wheel" : "WheelCoarse");
        var r = s.WheelDiameter / 2f;
        var outer = WheelWidth / 2f;
        MeshLoft.Tread(w, -outer, outer, r, slices, Tyre);
        if (rim)
        {
            MeshLoft.Ring(w, outer, Vector2.Zero, r * 0.66f, r, slices, 1f, Tyre);
            MeshLoft.Ring(w, outer - 0.015f, Vector2.Zero, r * 0.24f, r * 0.66f, slices, 1f, Rim);
            MeshLoft.Ring(w, outer - 0.01f, Vector2.Zero, 0f, r * 0.24f, 6, 1f, Hub);
        }
        else
        {
            MeshLoft.Ring(w, outer, Vector2.Zero, 0f, r, slices, 1f, Rim * 0.8f);
        }
        // The inner wall, seen from under the car or on a steered wheel.
        if (rim) MeshLoft.Ring(w, -outer, Vector2.Zero, 0f, r, 8, -1f, Tyre);
        return w;
    }
}
