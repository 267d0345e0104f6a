using System.Numerics;
using Parkway.Platform.Physics;

namespace Parkway.Game.Assist;

/// <summary>The car's outline on the ground, from its solid box, and where its axles sit.</summary>
public readonly record struct CarFootprint(float HalfWidth, float HalfLength, float Wheelbase)
{
    /// <summary>The rear axle's distance behind the body's centre; the controller centres the axles.</summary>
    public float RearAxleBack => Wheelbase * 0.5f;

    /// <summary>The first solid box of the car, else a sedan's size.</summary>
    public static CarFootprint Of(GameObject car, float wheelbase)
    {
        // Read in play (a park's grade, a touched car's replay): a kept list, not a new array each time.
        var boxes = _boxes ??= new List<BoxCollider>();
        boxes.Clear();
        car.GetComponents(boxes);
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (box.IsTrigger) continue;
            var scale = car.Transform.LossyScale;
            boxes.Clear();
            return new CarFootprint(box.Size.X * scale.X * 0.5f, box.Size.Z * scale.Z * 0.5f, wheelbase);
        }
        boxes.Clear();
        return new CarFootprint(0.9f, 2.25f, wheelbase);
    }

    [ThreadStatic] private static List<BoxCollider>? _boxes;

    /// <summary>The rear axle's centre for a body pose.</summary>
    public Vector3 RearAxle(Vector3 position, Vector3 forward) => position - forward * RearAxleBack;
}
