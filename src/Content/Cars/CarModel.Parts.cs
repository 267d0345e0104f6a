namespace Parkway.Content.Cars;

public static partial class CarModel
{
    /// <summary>
    /// The glass rises from the body in four sections: nothing at the rear glass's foot, the roof's
    /// two ends, nothing at the windscreen's foot. Its sides are glass, its top glass but for the
    /// roof, which is painted; pillars in paint frame the panes.
    /// </summary>
    private static void Glasshouse(ShapeMesh paint, ShapeMesh trim, CarShape s, CarLines lines, bool fine)
    {
        var roof = s.RoofTop - 0.01f;
        var baseHalf = SideHalfWidth(s) - 0.05f;
        var roofHalf = SideHalfWidth(s) - 0.2f;
        Span<float> at = stackalloc float[] { lines.RearGlass, lines.RoofRear, lines.RoofFront, lines.ScreenBase };
        Span<Vector3> left = stackalloc Vector3[8];
        for (var i = 0; i < 4; i++)
        {
            var z = Z(s, at[i]);
            var foot = lines.TopAt(at[i]) - 0.01f;
            var top = i is 1 or 2 ? roof : foot;
            var half = i is 1 or 2 ? roofHalf : baseHalf;
            left[i * 2] = new Vector3(-baseHalf, foot, z);
            left[i * 2 + 1] = new Vector3(-half, top, z);
        }
        for (var i = 0; i < 3; i++)
        {
            var b0 = left[i * 2];
            var t0 = left[i * 2 + 1];
            var b1 = left[i * 2 + 2];
            var t1 = left[i * 2 + 3];
            var inside = new Vector3(0f, (b0.Y + b1.Y) * 0.5f, (b0.Z + b1.Z) * 0.5f);
            trim.Quad(b0, t0, t1, b1, inside + new Vector3(0f, 0.2f, 0f), Glass);
            trim.Quad(Mirror(b0), Mirror(t0), Mirror(t1), Mirror(b1), inside + new Vector3(0f, 0.2f, 0f), Glass);
            var top = i == 1 ? paint : trim;
            top.Quad(t0, Mirror(t0), Mirror(t1), t1, inside - new Vector3(0f, 0.05f, 0f), i == 1 ? Color.White : SkyGlass);
        }
        if (!fine) return;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var k = new Vector3(side < 0f ? 1f : -1f, 1f, 1f);
            // The pillars' top ends sit low enough that the beams stay under the roof.
            var down = new Vector3(0f, 0.06f, 0f);
            // Dark A pillars along the windscreen (the driver looks past them), painted C pillars
            // along the rear glass and a B pillar between the doors.
            MeshLoft.Beam(trim, left[6] * k, (left[5] - down) * k, 0.07f, Plastic);
            MeshLoft.Beam(paint, left[0] * k, (left[3] - down) * k, 0.09f, Color.White);
            var mid = (left[2] + left[4]) * 0.5f;
            var midTop = (left[3] + left[5]) * 0.5f;
            MeshLoft.Beam(paint, mid * k, (midTop - down) * k, 0.07f, Color.White);
        }
    }

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>An open box behind the cab: two side walls, a tailgate and a dark floor.</summary>
    private static void Bed(ShapeMesh paint, ShapeMesh trim, CarShape s, CarLines lines)
    {
        const float wall = 0.08f, height = 0.3f;
        var floor = lines.TopAt(0.2f);
        var from = Z(s, 0.03f);
        var to = Z(s, lines.RearGlass) - 0.02f;
        var hw = SideHalfWidth(s);
        var centre = new Vector3(0f, floor + height / 2f, (from + to) / 2f);
        MeshLoft.Block(paint, centre with { X = -hw + wall / 2f }, new Vector3(wall, height, to - from), Color.White);
        MeshLoft.Block(paint, centre with { X = hw - wall / 2f }, new Vector3(wall, height, to - from), Color.White);
        // The tailgate stands between the walls: overlapping corners would put their faces in one plane.
        MeshLoft.Block(paint, new Vector3(0f, centre.Y, from + wall / 2f), new Vector3(2f * (hw - wall), height, wall), Color.White);
        var y = floor + 0.01f;
        trim.Quad(new Vector3(-hw + wall, y, from + wall), new Vector3(hw - wall, y, from + wall), new Vector3(hw - wall, y, to),
            new Vector3(-hw + wall, y, to), new Vector3(0f, y - 1f, (from + to) / 2f), Plastic);
    }

    /// <summary>A dark well round the top of each wheel, on the body's side.</summary>
    private static void Arches(ShapeMesh trim, CarShape s, CarLines lines)
    {
        var hw = SideHalfWidth(s) + 0.004f;
        var r = s.WheelDiameter / 2f;
        for (var end = -1f; end <= 1f; end += 2f)
        {
            var z = end * s.WheelBase / 2f;
            var room = lines.TopAt((z + s.Length / 2f) / s.Length) - 0.06f - r;
            var outer = MathF.Min(r + 0.08f, room);
            MeshLoft.Ring(trim, hw, new Vector2(z, r), 0f, outer, 6, 1f, Black, -0.25f, 0.25f);
            MeshLoft.Ring(trim, -hw, new Vector2(z, r), 0f, outer, 6, -1f, Black, -0.25f, 0.25f);
        }
    }

    /// <summary>Bumpers, grille, number plates and door mirrors.</summary>
    private static void Fittings(ShapeMesh paint, ShapeMesh trim, CarShape s, CarLines lines, bool fine)
    {
        var hw = SideHalfWidth(s);
        var bumperY = s.RideHeight + 0.14f;
        var end = s.Length / 2f;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            // The bumper sits 2 cm inside the body's end and shows below it; the plate stands on the end.
            MeshLoft.Block(trim, new Vector3(0f, bumperY, side * (end - 0.09f)), new Vector3(2f * hw - 0.12f, 0.16f, 0.14f), Plastic);
            if (!fine) continue;
            var plateFace = end + Proud;
            MeshLoft.Block(trim, new Vector3(0f, bumperY, side * (plateFace - 0.01f)), new Vector3(0.52f, 0.12f, 0.02f), Plate);
            var facing = new Vector3(0f, bumperY, side * (end - 1f));
            var faceZ = side * (plateFace + 0.004f);
            for (var c = 0; c < 5; c++)
            {
                var x = -0.19f + c * 0.095f;
                trim.Quad(new Vector3(x - 0.03f, bumperY - 0.035f, faceZ), new Vector3(x + 0.03f, bumperY - 0.035f, faceZ),
                    new Vector3(x + 0.03f, bumperY + 0.035f, faceZ), new Vector3(x - 0.03f, bumperY + 0.035f, faceZ), facing, Black);
            }
        }
        if (!fine) return;
        // The grille fills the nose between the bumper and the top bevel, where there is room above the plate.
        var grilleBottom = bumperY + 0.08f;
        var grilleTop = lines.TopAt(1f) - Bevel;
        if (grilleTop - grilleBottom >= 0.04f)
        {
            MeshLoft.Block(trim, new Vector3(0f, (grilleBottom + grilleTop) / 2f, end + Proud - 0.01f),
                new Vector3(0.6f, grilleTop - grilleBottom, 0.02f), Black);
        }

        var footZ = Z(s, lines.ScreenBase) - 0.12f;
        var mirrorY = lines.TopAt(lines.ScreenBase) + 0.08f;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            MeshLoft.Block(paint, new Vector3(side * (hw + 0.02f), mirrorY, footZ), new Vector3(0.12f, 0.1f, 0.12f), Color.White);
            MeshLoft.Block(trim, new Vector3(side * (hw + 0.02f), mirrorY, footZ - 0.065f), new Vector3(0.1f, 0.08f, 0.012f), Glass);
        }
    }

    /// <summary>
    /// Head lamps on the nose, tail lamps and (inboard) reversing lamps on the tail, just under the
    /// ends' top bevel, their lenses standing proud of the body's end.
    /// </summary>
    private static void Lamps(ShapeMesh head, ShapeMesh tail, ShapeMesh reverse, CarShape s, CarLines lines)
    {
        head.Coarse = new ShapeMesh(head.Name + "Coarse");
        tail.Coarse = new ShapeMesh(tail.Name + "Coarse");
        reverse.Coarse = new ShapeMesh(reverse.Name + "Coarse");
        var hw = SideHalfWidth(s) - 0.07f;
        var frontY = lines.TopAt(1f) - Bevel - 0.07f;
        var rearY = lines.TopAt(0f) - Bevel - 0.07f;
        var front = s.Length / 2f + Proud - 0.02f;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            LampBlock(head, new Vector3(side * (hw - 0.22f), frontY, front), new Vector3(0.34f, 0.12f, 0.04f), 1f);
            LampBlock(tail, new Vector3(side * (hw - 0.21f), rearY, -front), new Vector3(0.32f, 0.14f, 0.04f), -1f);
            LampBlock(reverse, new Vector3(side * (hw - 0.44f), rearY, -front), new Vector3(0.11f, 0.09f, 0.04f), -1f);
        }
    }

    /// <summary>A lamp block; its coarse form is only the lens facing out along z.</summary>
    private static void LampBlock(ShapeMesh mesh, Vector3 centre, Vector3 size, float facing)
    {
        MeshLoft.Block(mesh, centre, size, CarModel.Lamp);
        var h = size * 0.5f;
        var z = centre.Z + facing * h.Z;
        mesh.Coarse!.Quad(new Vector3(centre.X - h.X, centre.Y - h.Y, z), new Vector3(centre.X + h.X, centre.Y - h.Y, z),
            new Vector3(centre.X + h.X, centre.Y + h.Y, z), new Vector3(centre.X - h.X, centre.Y + h.Y, z), centre, CarModel.Lamp);
    }
}
