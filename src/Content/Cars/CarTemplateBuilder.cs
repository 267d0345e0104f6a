using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Content.Cars;

/// <summary>The five player car templates, inactive, in car-index order.</summary>
public static class CarTemplateBuilder
{
    /// <summary>Where the tailing gauge's needle centres, metres behind the followed car.</summary>
    public const float TailingReferenceDistance = 14f;
    private static readonly Color[] Paints =
    {
        new(0.8f, 0.12f, 0.1f), new(0.15f, 0.45f, 0.85f), new(0.2f, 0.2f, 0.22f), new(0.9f, 0.6f, 0.1f), new(0.95f, 0.85f, 0.1f),
    };

    public static GameObject[] BuildAll(Transform parent)
    {
        var cars = new GameObject[5];
        for (var i = 0; i < cars.Length; i++) cars[i] = Build(parent, i);
        return cars;
    }

    public static float MaxSteerDegrees(int index) => CarTuning.ForIndex(GameMath.Clamp(index, 0, 4)).SteerLockDegrees;

    public static GameObject Build(Transform parent, int index)
    {
        var style = (CarStyle)index;
        var shape = CarShape.For(style);
        var car = new GameObject($"PlayerCar{index + 1}") { Tag = Tags.Player };
        car.Transform.SetParent(parent, false);

        var body = car.AddComponent<Rigidbody>();
        body.IsBullet = true;
        var solid = car.AddComponent<BoxCollider>();
        solid.Size = shape.BoxSize;
        solid.Center = new Vector3(0f, shape.RoofTop / 2f, 0f);
        // A little larger than the body, so it meets marker volumes before the car touches them.
        var trigger = car.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = shape.BoxSize + new Vector3(0.1f, 0.2f, 0.1f);
        trigger.Center = new Vector3(0f, shape.RoofTop / 2f + 0.1f, 0f);

        var controller = car.AddComponent<VehicleController>();
        controller.Tuning = CarTuning.ForIndex(index);
        car.AddComponent<GAmeplayScript>();

        var wheels = new List<GameObject>(4);
        CarBodyBuilder.Build(car.Transform, style, Paints[index], isStatic: false, wheels);
        foreach (var w in wheels) w.Tag = Tags.Tyre;
        Minimap.TyreHubs.Spin(car);

        var getpoint = new GameObject("Getpoint") { Tag = Tags.Getpoint };
        getpoint.Transform.SetParent(car.Transform, false);
        // Kerb side: traffic keeps right, so passengers get in and out on the car's right.
        getpoint.Transform.LocalPosition = new Vector3(shape.Width / 2f + 0.8f, 0f, 0.3f);

        // Every car carries the tailing gauge; the display links it in tailing levels only.
        car.AddComponent<AI_Followrscript>().mfMaxDistance = TailingReferenceDistance;

        car.SetActive(false);
        return car;
    }
}
