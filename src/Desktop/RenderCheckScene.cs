/*
 * Sets up the world that the render check looks at, from fog and light to the last shape, and then
 * adds the screen layer through RenderCheckHud. Build is the way in: it registers the checker
 * texture, sets the shared RenderSettings, and places camera, sun and shapes. Shape makes one
 * object with a mesh renderer, and Part builds on it to hang a piece on the arrow car. The ground
 * finds its texture by the registered key, not by a reference to the image.
 */
using Parkway.Game.State;

namespace Parkway.Desktop;

/// <summary>
/// A small scene of the host's own for checking the picture: every shape, lit and unlit,
/// static and moving, see-through, with blob shadows, and an arrow car turned by +90° yaw
/// that must point to the right of the screen.
/// </summary>
internal static class RenderCheckScene
{
    public const string Name = "RenderCheck";
    private const string CheckerTexture = "host.check.checker";

    public static void Build()
    {
        // Hands over the method that makes the picture, under the key the ground's renderer names
        // below.
        TextureLibrary.Register(CheckerTexture, MakeChecker);
        RenderSettings.Ambient = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 120f;

        var cam = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0f, 5f, -12f);
        cam.Transform.LookAt(new Vector3(0f, 0.5f, 2f));
        var camera = cam.AddComponent<Camera>();
        // The background matches the fog, so shapes fade into it by 120 units, well before the far
        // plane at 200 would cut them off.
        camera.ClearColor = RenderSettings.FogColor;
        camera.FarClip = 200f;

        var sun = new GameObject("Sun");
        // Pitch 50° points the light down and yaw -30° sends it towards the left, so it arrives
        // from the right, as the note on the screen layer says.
        sun.Transform.Rotation = GameMath.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();

        Shape("Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), new Vector3(120f, 1f, 120f), new Color(0.55f, 0.6f, 0.55f), isStatic: true, texture: CheckerTexture, tiling: 30f);
        for (var i = 0; i < 12; i++)
        {
            // A row of static blocks each side: merged into one batch per area.
            var h = 2f + i % 3;
            // Heights run 2, 3, 4 and repeat; a centre at half the height stands each block on the
            // ground.
            Shape("BlockL" + i, PrimitiveShape.Box, new Vector3(-9f, h * 0.5f, 4f + i * 6f), new Vector3(4f, h, 4f), new Color(0.8f, 0.75f, 0.65f), isStatic: true);
            Shape("BlockR" + i, PrimitiveShape.Box, new Vector3(9f, h * 0.5f, 4f + i * 6f), new Vector3(4f, h, 4f), new Color(0.6f, 0.7f, 0.85f), isStatic: true);
        }
        Shape("Sphere", PrimitiveShape.Sphere, new Vector3(-4f, 0.75f, 2f), new Vector3(1.5f), new Color(0.9f, 0.3f, 0.25f), shadow: true);
        Shape("Cylinder", PrimitiveShape.Cylinder, new Vector3(-4f, 0.75f, 6f), new Vector3(1.2f, 1.5f, 1.2f), new Color(0.3f, 0.75f, 0.35f), shadow: true);
        Shape("Cone", PrimitiveShape.Cone, new Vector3(4f, 0.75f, 6f), new Vector3(1.5f), new Color(0.95f, 0.6f, 0.15f), shadow: true);
        Shape("Capsule", PrimitiveShape.Capsule, new Vector3(4f, 1f, 2f), new Vector3(1f), new Color(0.6f, 0.4f, 0.85f), shadow: true);
        // The alpha of 0.45 is what makes this box see-through; the renderer gets no separate flag
        // for it.
        Shape("Glass", PrimitiveShape.Box, new Vector3(0f, 1f, 10f), new Vector3(3f, 2f, 0.3f), new Color(0.5f, 0.8f, 1f, 0.45f));
        Shape("Lamp", PrimitiveShape.Sphere, new Vector3(0f, 3.5f, 10f), new Vector3(0.6f), new Color(1f, 0.95f, 0.6f), unlit: true);

        // The arrow car: body, cabin and a nose cone on its forward; yaw +90 turns it to screen-right.
        var car = new GameObject("ArrowCar");
        car.Transform.Position = new Vector3(0f, 0.5f, 3f);
        car.Transform.Rotation = GameMath.Euler(0f, 90f, 0f);
        Part(car, PrimitiveShape.Box, new Vector3(0f, 0f, 0f), new Vector3(1.6f, 0.6f, 3.2f), new Color(0.85f, 0.15f, 0.15f), shadow: true);
        Part(car, PrimitiveShape.Box, new Vector3(0f, 0.55f, -0.3f), new Vector3(1.3f, 0.5f, 1.6f), new Color(0.2f, 0.25f, 0.3f), shadow: false);
        // The cone is 1 long and centred at 2.1, so its base meets the body's front at 1.6, half
        // of 3.2.
        var nose = Part(car, PrimitiveShape.Cone, new Vector3(0f, 0f, 2.1f), new Vector3(0.8f, 1f, 0.8f), Color.Yellow, shadow: false);
        // A cone points along its own +Y; pitching it by 90° aims it along the car's +Z, which the
        // car's yaw then turns to +X.
        nose.Transform.LocalRotation = GameMath.Euler(90f, 0f, 0f);
        RenderCheckHud.Build();
    }

    private static GameObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        bool isStatic = false, bool shadow = false, bool unlit = false, string? texture = null, float tiling = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.IsStatic = isStatic;
        r.BlobShadow = shadow;
        r.Unlit = unlit;
        r.Texture = texture;
        r.TilingU = r.TilingV = tiling;
        return go;
    }

    private static GameObject Part(GameObject parent, PrimitiveShape shape, Vector3 local, Vector3 scale, Color color, bool shadow)
    {
        // The name comes from parent and shape, so body and cabin are both "ArrowCar.Box" and
        // can't be told apart by it.
        var go = Shape(parent.Name + "." + shape, shape, Vector3.Zero, scale, color, shadow: shadow);
        go.Transform.SetParent(parent.Transform, false);
        // Set after the parent, so the offset is read in the car's turned frame and not in the
        // world's.
        go.Transform.LocalPosition = local;
        return go;
    }

    private static TextureImage MakeChecker()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Squares of 16 pixels, two by two: x = 20, y = 3 gives 1 + 0, which is odd, so
                // 215. Opposite edges differ in shade, so the pattern carries on when the picture
                // repeats.
                var v = (byte)(((x / 16) + (y / 16)) % 2 == 0 ? 255 : 215);
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = v;
                rgba[i + 3] = 255;
            }
        return new TextureImage(size, size, rgba) { Repeat = true };
    }
}
