namespace Parkway.Content.Cars;

/// <summary>Builds a car's look from boxes and cylinders under a root that faces +Z.</summary>
public static class CarBodyBuilder
{
    private static readonly Color Glass = new(0.12f, 0.16f, 0.22f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Headlight = new(1f, 0.97f, 0.85f);
    private static readonly Color Taillight = new(0.85f, 0.08f, 0.06f);

    /// <summary>Body, cabin and wheels; with detail also glass, lights and (pick-up) the bed walls.</summary>
    public static void Build(Transform root, CarStyle style, Color paint, bool detail, bool isStatic, List<GameObject>? wheels = null)
    {
        var s = CarShape.For(style);
        var bodyY = s.RideHeight + s.BodyHeight / 2f;
        Part(root, "Body", PrimitiveShape.Box, new Vector3(0f, bodyY, 0f), new Vector3(s.Width, s.BodyHeight, s.Length), paint, isStatic).BlobShadow = true;
        var cabinY = s.RideHeight + s.BodyHeight + s.CabinHeight / 2f;
        Part(root, "Cabin", PrimitiveShape.Box, new Vector3(0f, cabinY, s.CabinOffset), new Vector3(s.Width * 0.9f, s.CabinHeight, s.CabinLength), detail ? Glass : paint * 0.8f, isStatic);
        if (detail)
        {
            Part(root, "Roof", PrimitiveShape.Box, new Vector3(0f, s.RoofTop - 0.02f, s.CabinOffset), new Vector3(s.Width * 0.92f, 0.08f, s.CabinLength * 0.8f), paint, isStatic);
            var front = s.Length / 2f;
            var lx = s.Width / 2f - 0.3f;
            foreach (var x in new[] { -lx, lx })
            {
                Part(root, "Headlight", PrimitiveShape.Box, new Vector3(x, bodyY + 0.1f, front), new Vector3(0.36f, 0.14f, 0.06f), Headlight, isStatic).Unlit = true;
                Part(root, "Taillight", PrimitiveShape.Box, new Vector3(x, bodyY + 0.1f, -front), new Vector3(0.36f, 0.14f, 0.06f), Taillight, isStatic).Unlit = true;
            }
            if (style == CarStyle.PickUp) Bed(root, s, paint, isStatic);
        }
        var wx = s.Width / 2f - 0.12f;
        var wz = s.WheelBase / 2f;
        var d = s.WheelDiameter;
        foreach (var (x, z, name) in new[] { (-wx, wz, "WheelFL"), (wx, wz, "WheelFR"), (-wx, -wz, "WheelRL"), (wx, -wz, "WheelRR") })
        {
            var w = Part(root, name, PrimitiveShape.Cylinder, new Vector3(x, d / 2f, z), new Vector3(d, 0.26f, d), Tyre, isStatic);
            w.Transform.LocalRotation = GameMath.Euler(0f, 0f, 90f);
            wheels?.Add(w.GameObject);
        }
    }

    private static void Bed(Transform root, CarShape s, Color paint, bool isStatic)
    {
        var y = s.RideHeight + s.BodyHeight + 0.2f;
        var bedStart = s.CabinOffset - s.CabinLength / 2f;
        var bedLength = bedStart + s.Length / 2f;
        var zc = -s.Length / 2f + bedLength / 2f;
        Part(root, "BedWall", PrimitiveShape.Box, new Vector3(-s.Width / 2f + 0.05f, y, zc), new Vector3(0.1f, 0.4f, bedLength), paint, isStatic);
        Part(root, "BedWall", PrimitiveShape.Box, new Vector3(s.Width / 2f - 0.05f, y, zc), new Vector3(0.1f, 0.4f, bedLength), paint, isStatic);
        Part(root, "Tailgate", PrimitiveShape.Box, new Vector3(0f, y, -s.Length / 2f + 0.05f), new Vector3(s.Width, 0.4f, 0.1f), paint, isStatic);
    }

    private static MeshRenderer Part(Transform root, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, bool isStatic)
    {
        var r = World.Prims.Place(root, name, shape, at, size, color);
        r.IsStatic = isStatic;
        return r;
    }
}
