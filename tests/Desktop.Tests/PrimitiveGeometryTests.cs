/*
 * Builds each primitive shape in its fine and coarse form and checks the mesh data directly,
 * without a window. One theory measures the bounding box, its centre and the vertex count; another
 * walks the index list three at a time to check the winding. Both take their shapes from the same
 * table, and a last test looks at the cone alone.
 */
using Parkway.Desktop.Rendering;

namespace Parkway.Desktop.Tests;

public sealed class PrimitiveGeometryTests
{
    /// <summary>
    /// The plane has no height and the capsule is two units tall; the others fill a unit cube.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3> UnitSizes() => new()
    {
        { PrimitiveShape.Box, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Cylinder, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Cone, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Plane, new Vector3(1f, 0f, 1f) },
        { PrimitiveShape.Capsule, new Vector3(1f, 2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(UnitSizes))]
    public void Each_shape_has_the_engines_unit_size_centred_on_its_origin(PrimitiveShape shape, Vector3 size)
    {
        // A ten-sided ring is a little narrower across its flats than the circle it stands for.
        CheckSize(PrimitiveGeometry.Create(shape), shape, size, 0.02f);
        // A ten-sided ring of diameter 1 with corners on one axis measures sin 72° ≈ 0.951 along
        // the other. The shortfall of 0.049 passes 0.06 but would fail 0.02.
        CheckSize(PrimitiveGeometry.Create(shape, coarse: true), shape, size, 0.06f);
    }

    private static void CheckSize(MeshData m, PrimitiveShape shape, Vector3 size, float tolerance)
    {
        // The limits start reversed, so the first position replaces both.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in m.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Assert.True(Vector3.Distance(max - min, size) < tolerance, $"{shape}: size {max - min}");
        Assert.True(((min + max) * 0.5f).Length() < 0.02f, $"{shape}: centre {(min + max) * 0.5f}");
        Assert.True(m.VertexCount <= MeshUpload.MaxVertices);
    }

    [Theory]
    [MemberData(nameof(UnitSizes))]
    public void Every_triangle_faces_outward_so_back_faces_cull_the_inside(PrimitiveShape shape, Vector3 size)
    {
        // The shared table supplies a size that this check has no use for.
        _ = size;
        foreach (var coarse in new[] { false, true }) CheckFacing(PrimitiveGeometry.Create(shape, coarse), shape);
    }

    private static void CheckFacing(MeshData m, PrimitiveShape shape)
    {
        Assert.NotEmpty(m.Indices);
        for (var i = 0; i < m.Indices.Count; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            var b = m.Positions[m.Indices[i + 1]];
            var c = m.Positions[m.Indices[i + 2]];
            // The order of the corners sets the direction: (0,0,0), (0,0,1), (1,0,0) gives
            // (0,1,0), which is up. A triangle without area gives zero and fails the strict test
            // below.
            var face = Vector3.Cross(b - a, c - a);
            // Convex shapes about the origin: outward is away from it (the plane faces up).
            var outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void The_cone_points_up()
    {
        var m = PrimitiveGeometry.Create(PrimitiveShape.Cone);
        // The unit cone reaches from -0.5 to 0.5, so only points in its top hundredth are tested;
        // a base up there would have points far from the axis.
        foreach (var p in m.Positions)
            if (p.Y > 0.49f) Assert.True(new Vector2(p.X, p.Z).Length() < 0.01f, "only the apex is at the top");
    }
}
