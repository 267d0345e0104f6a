namespace Parkway.Desktop.Rendering;

/// <summary>
/// The engine's unit shapes, centred on the origin: box 1³, cylinder and cone diameter 1 and
/// height 1, sphere diameter 1, plane 1×1 facing up, capsule diameter 1 and height 2.
/// Texture v runs from the top (+Y, or engine +Z on the plane) down.
/// </summary>
internal static class PrimitiveGeometry
{
    /// <summary>
    /// Full detail for things drawn one by one; merged scenery (trees, poles by the hundred)
    /// uses the coarse form, which keeps the city's triangles in budget.
    /// </summary>
    public static MeshData Create(PrimitiveShape shape, bool coarse = false)
    {
        var slices = coarse ? 10 : 20;
        var rings = coarse ? 6 : 12;
        return shape switch
        {
            PrimitiveShape.Cylinder => Cylinder(slices),
            PrimitiveShape.Sphere => Rounded(0f, rings, slices),
            PrimitiveShape.Cone => Cone(slices),
            PrimitiveShape.Plane => Plane(),
            PrimitiveShape.Capsule => Rounded(0.5f, rings, slices),
            _ => Box(),
        };
    }

    /// <summary>The radius of a sphere around the unit shape, before scaling, per axis extent.</summary>
    public static Vector3 HalfExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Plane => new Vector3(0.5f, 0f, 0.5f),
        PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        _ => new Vector3(0.5f),
    };

    private static MeshData Box()
    {
        var m = new MeshData();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two in-face directions: "right" and "up" as the face is seen from outside.
            var up = MathF.Abs(n.Y) > 0.5f ? new Vector3(0f, 0f, -n.Y) : Vector3.UnitY;
            var right = Vector3.Cross(up, n);
            var c = n * 0.5f;
            var a = m.AddVertex(c - right * 0.5f + up * 0.5f, n, new Vector2(0f, 0f));
            var b = m.AddVertex(c + right * 0.5f + up * 0.5f, n, new Vector2(1f, 0f));
            var d = m.AddVertex(c + right * 0.5f - up * 0.5f, n, new Vector2(1f, 1f));
            var e = m.AddVertex(c - right * 0.5f - up * 0.5f, n, new Vector2(0f, 1f));
            m.AddQuad(a, b, d, e);
        }
        return m;
    }

    private static MeshData Plane()
    {
        var m = new MeshData();
        var n = Vector3.UnitY;
        // Engine +Z is GL -Z: the image's top edge points forward.
        var a = m.AddVertex(new Vector3(-0.5f, 0f, -0.5f), n, new Vector2(0f, 0f));
        var b = m.AddVertex(new Vector3(0.5f, 0f, -0.5f), n, new Vector2(1f, 0f));
        var c = m.AddVertex(new Vector3(0.5f, 0f, 0.5f), n, new Vector2(1f, 1f));
        var d = m.AddVertex(new Vector3(-0.5f, 0f, 0.5f), n, new Vector2(0f, 1f));
        m.AddQuad(a, b, c, d);
        return m;
    }

    private static MeshData Cylinder(int slices)
    {
        var m = new MeshData();
        Side(m, 0.5f, -0.5f, 0.5f, 0.5f, 0f, slices);
        Cap(m, 0.5f, 0.5f, 1f, slices);
        Cap(m, -0.5f, 0.5f, -1f, slices);
        return m;
    }

    private static MeshData Cone(int slices)
    {
        var m = new MeshData();
        // Slant normal of a cone of radius 0.5 and height 1.
        Side(m, 0.5f, -0.5f, 0f, 0.5f, 0.5f, slices);
        Cap(m, -0.5f, 0.5f, -1f, slices);
        return m;
    }

    /// <summary>A band from (r0, y0) to (r1, y1) around the Y axis; normalY tilts the normals up.</summary>
    private static void Side(MeshData m, float r0, float y0, float r1, float y1, float normalY, int slices)
    {
        var first = m.VertexCount;
        for (var i = 0; i <= slices; i++)
        {
            var u = i / (float)slices;
            var (s, c) = MathF.SinCos(u * MathF.Tau);
            var n = Vector3.Normalize(new Vector3(s, normalY, c));
            m.AddVertex(new Vector3(s * r1, y1, c * r1), n, new Vector2(u, 0f));
            m.AddVertex(new Vector3(s * r0, y0, c * r0), n, new Vector2(u, 1f));
        }
        for (var i = 0; i < slices; i++)
        {
            var t = first + i * 2;
            m.AddQuad(t, t + 1, t + 3, t + 2);
        }
    }

    private static void Cap(MeshData m, float y, float r, float facing, int slices)
    {
        var n = new Vector3(0f, facing, 0f);
        var centre = m.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        var first = m.VertexCount;
        for (var i = 0; i <= slices; i++)
        {
            var (s, c) = MathF.SinCos(i / (float)slices * MathF.Tau);
            m.AddVertex(new Vector3(s * r, y, c * r), n, new Vector2(0.5f + s * 0.5f, 0.5f - c * 0.5f));
        }
        for (var i = 0; i < slices; i++) m.AddTriangle(centre, first + i, first + i + 1);
    }

    /// <summary>A sphere of diameter 1 whose halves are pulled apart by ±offset (a capsule).</summary>
    private static MeshData Rounded(float offset, int rings, int slices)
    {
        var m = new MeshData();
        var half = rings / 2;
        var rows = 0;
        // Rows of latitude from the top pole to the bottom; the equator appears twice for a capsule.
        for (var ring = 0; ring <= rings; ring++)
        {
            var passes = offset > 0f && ring == half ? 2 : 1;
            for (var p = 0; p < passes; p++)
            {
                var lat = MathF.PI * 0.5f - ring / (float)rings * MathF.PI;
                var (sl, cl) = MathF.SinCos(lat);
                var shift = ring < half || (ring == half && p == 0) ? offset : -offset;
                var y = sl * 0.5f + shift;
                var v = 0.5f - y / (1f + 2f * offset);
                for (var i = 0; i <= slices; i++)
                {
                    var u = i / (float)slices;
                    var (s, c) = MathF.SinCos(u * MathF.Tau);
                    var n = new Vector3(s * cl, sl, c * cl);
                    m.AddVertex(new Vector3(n.X * 0.5f, y, n.Z * 0.5f), n, new Vector2(u, v));
                }
                rows++;
            }
        }
        var stride = slices + 1;
        for (var row = 0; row < rows - 1; row++)
            for (var i = 0; i < slices; i++)
            {
                var a = row * stride + i;
                m.AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        return m;
    }
}
