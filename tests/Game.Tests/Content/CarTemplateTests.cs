/*
 * Builds each of five car templates and checks that its solid collider fits the drawn body. The
 * test grows a min/max box over the points of all renderers in world space, then takes the car's
 * non-trigger BoxCollider and hands both pairs of corners to Close, which allows a gap of 0.1 on
 * each axis, whether the box is too large or too small.
 */
using Xunit;
using Parkway.Content.Cars;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Content;

public sealed class CarTemplateTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_cars_solid_box_wraps_its_body_within_ten_centimetres(int index)
    {
        EngineContext.Start();
        var car = CarTemplateBuilder.Build(new GameObject("Cars").Transform, index);

        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in car.GetComponentsInChildren<MeshRenderer>(true))
        {
            var world = r.Transform.LocalToWorldMatrix;
            if (r.Mesh != null)
            {
                foreach (var v in r.Mesh.Positions)
                {
                    min = Vector3.Min(min, Vector3.Transform(v, world));
                    max = Vector3.Max(max, Vector3.Transform(v, world));
                }
                continue;
            }
            for (var corner = 0; corner < 8; corner++)
            {
                // A renderer with no mesh is measured as a unit cube. The three bits of corner
                // pick the sign on each axis, so corner 5 (binary 101) is (0.5, -0.5, 0.5).
                var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
                var p = Vector3.Transform(local, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        BoxCollider? solid = null;
        foreach (var box in car.GetComponents<BoxCollider>())
            if (!box.IsTrigger) solid = box;

        Assert.NotNull(solid);
        // Center and Size are compared with world-space bounds untransformed, so this holds only
        // while the car stands unmoved, unrotated and unscaled.
        var boxMin = solid.Center - solid.Size / 2f;
        var boxMax = solid.Center + solid.Size / 2f;
        Close(min, boxMin);
        Close(max, boxMax);
    }

    private static void Close(Vector3 body, Vector3 box)
    {
        var gap = Vector3.Abs(body - box);
        Assert.True(gap.X <= 0.1f && gap.Y <= 0.1f && gap.Z <= 0.1f, $"body reaches {body}, box {box}");
    }
}
