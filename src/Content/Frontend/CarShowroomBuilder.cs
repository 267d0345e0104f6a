using Parkway.Content.Cars;
using Parkway.Content.World;
using Parkway.Game.Frontend;

namespace Parkway.Content.Frontend;

/// <summary>The 3D car row on a lit stage: five cars along the display root's x axis and a turntable.</summary>
public static class CarShowroomBuilder
{
    public static readonly Color[] Paints =
    {
        Color.FromHex("#d7263d"), Color.FromHex("#1b98e0"), Color.FromHex("#2e294e"), Color.FromHex("#f4a259"), Color.FromHex("#f9c80e"),
    };

    /// <summary>The carousel picture's texture: half again its reference size, so a large window still sees it sharp.</summary>
    private const int PictureWidth = 960;
    private const int PictureHeight = 870;

    /// <summary>
    /// Builds the display root (inactive until the car page opens), hands its cars to the
    /// controller and gives back the picture its camera draws into.
    /// </summary>
    public static GameObject Build(CarSelectionHandler cars, out RenderTexture picture)
    {
        var root = new GameObject("CarDisplay");
        picture = ShowroomCamera(root.Transform);
        var sun = new GameObject("ShowroomLight");
        sun.Transform.SetParent(root.Transform, false);
        sun.Transform.LocalRotation = GameMath.Euler(40f, 30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.1f;
        RenderSettings.Ambient = new Color(0.5f, 0.52f, 0.6f);
        RenderSettings.Fog = false;

        Prims.Place(root.Transform, "Floor", PrimitiveShape.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.1f, 40f), Color.FromHex("#1d2638"));
        var turntable = Prims.Place(root.Transform, "Turntable", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(6.4f, 0.06f, 6.4f), Color.FromHex("#3a4a66")).GameObject;
        turntable.AddComponent<CarRotationScript>();
        for (var i = 0; i < 6; i++)
            Prims.Place(turntable.Transform, "Stripe", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.06f, 1.1f, 0.98f), Color.FromHex("#5fb8ff"), i * 30f);

        var row = new GameObject[CarSelectionHandler.RowLength];
        for (var i = 0; i < row.Length; i++)
        {
            var car = new GameObject("Car" + (i + 1));
            car.Transform.SetParent(root.Transform, false);
            car.Transform.LocalPosition = new Vector3(CarSelectionHandler.RowSpacing, 0.05f, 0f);
            car.Transform.LocalRotation = GameMath.Euler(0f, 270f, 0f);
            CarBodyBuilder.Build(car.Transform, (CarStyle)i, Paints[i], isStatic: false);
            row[i] = car;
        }
        cars.Mycars = row;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Looks at the turntable from the front. Its picture is only as wide as the carousel: the
    /// turntable fills it and the waiting cars, a row step away, are out of it until they slide in.
    /// </summary>
    private static RenderTexture ShowroomCamera(Transform root)
    {
        var go = new GameObject("ShowroomCamera");
        go.Transform.SetParent(root, false);
        go.Transform.Position = new Vector3(0f, 2.6f, -10.5f);
        go.Transform.LookAt(new Vector3(0f, 0.7f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 34f;
        camera.ClearColor = Color.FromHex("#101826");
        camera.TargetTexture = new RenderTexture(PictureWidth, PictureHeight);
        return camera.TargetTexture;
    }
}
