using Parkway.Game.World;

namespace Parkway.Content.Cars;

/// <summary>
/// Puts a style's made meshes under a root that faces +Z: the painted shell (with the blob
/// shadow), the fixed-colour parts, four wheels and the lamps. Moving cars get the lamp script.
/// </summary>
public static class CarBodyBuilder
{
    public static void Build(Transform root, CarStyle style, Color paint, bool isStatic, List<GameObject>? wheels = null)
    {
        var s = CarShape.For(style);
        var meshes = CarMeshes.For(style);
        Part(root, "Body", meshes.Paint, paint, isStatic).BlobShadow = true;
        Part(root, "Trim", meshes.Trim, Color.White, isStatic);
        Part(root, "HeadLamps", meshes.HeadLamps, CarLamps.HeadLit, isStatic).Unlit = true;
        var tail = Part(root, "TailLamps", meshes.TailLamps, CarLamps.TailDim, isStatic);
        var reverse = Part(root, "ReverseLamps", meshes.ReverseLamps, CarLamps.ReverseDim, isStatic);
        tail.Unlit = reverse.Unlit = true;
        if (!isStatic)
        {
            var lamps = root.GameObject.GetComponent<CarLamps>() ?? root.GameObject.AddComponent<CarLamps>();
            lamps.Tail = tail;
            lamps.Reverse = reverse;
        }
        // The wheels' outer faces are flush with the car's width, proud of the body's sides.
        var wx = s.Width / 2f - 0.12f;
        var wz = s.WheelBase / 2f;
        var r = s.WheelDiameter / 2f;
        foreach (var (x, z, name) in new[] { (-wx, wz, "WheelFL"), (wx, wz, "WheelFR"), (-wx, -wz, "WheelRL"), (wx, -wz, "WheelRR") })
        {
            var w = Part(root, name, meshes.Wheel, Color.White, isStatic);
            w.Transform.LocalPosition = new Vector3(x, r, z);
            // The rim faces +x: the left wheels turn round to show it outwards.
            if (x < 0f) w.Transform.LocalRotation = GameMath.Euler(0f, 180f, 0f);
            wheels?.Add(w.GameObject);
        }
    }

    private static MeshRenderer Part(Transform root, string name, ShapeMesh mesh, Color color, bool isStatic)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        r.IsStatic = isStatic;
        return r;
    }
}
