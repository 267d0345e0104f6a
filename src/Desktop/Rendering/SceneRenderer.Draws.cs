/*
 * Sends a pass's geometry to the shaders, for camera passes and the sun's depth picture alike. The
 * methods drop what the layer mask, view volume or distance limit excludes, so _view, _fogLimit,
 * _pixelScale and _orthographic must be set for the pass first. DrawOpaque leaves see-through
 * renderers at the front of _sorted and returns their count, which DrawTransparent must use before
 * another DrawOpaque overwrites them.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Rendering;

/// <summary>What a pass draws: merged scenery, moving groups, single renderers and see-through ones.</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>Nearest areas first, so the depth test throws away what they hide before it is shaded.</summary>
    private void DrawBatches(CameraView cam)
    {
        var batches = _batches.Batches;
        if (_batchOrder.Length < batches.Count)
        {
            _batchOrder = new int[batches.Count * 2];
            _batchKeys = new float[batches.Count * 2];
        }
        var n = 0;
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Meshes.Count == 0 || !InMask(cam, b.Layer)) continue;
            if (!_view.Sees(b.Centre, b.Radius, Limit(cam, b.Layer) + b.Radius)) continue;
            _batchOrder[n] = i;
            _batchKeys[n++] = Vector3.DistanceSquared(b.Centre, cam.Position);
        }
        // Only the first n entries belong to this call. Sorting the keys carries the indices
        // along, so the batch list itself keeps its order.
        Array.Sort(_batchKeys, _batchOrder, 0, n);
        for (var k = 0; k < n; k++)
        {
            var b = batches[_batchOrder[k]];
            var shader = Pick(b.Unlit);
            var tex = _textures.ForName(b.TextureName);
            for (var m = 0; m < b.Meshes.Count; m++)
            {
                // Merged vertices already stand at their world positions, so no model matrix is
                // needed.
                shader.Draw(b.Meshes[m], tex, RlColor.White, Matrix4x4.Identity);
                DrawCalls++;
                Triangles += b.Meshes[m].TriangleCount;
            }
        }
    }

    /// <summary>The radius of a sphere on screen, in pixels.</summary>
    private float OnScreen(Vector3 centre, float radius)
    {
        // An orthographic view shows a thing equally large at any distance, so the divisor is 1.
        // In perspective, with a _pixelScale of 935, a radius of 0.5 at 100 metres gives about 4.7
        // pixels: drawn, but coarse.
        var distance = _orthographic ? 1f : MathF.Max(0.01f, Vector3.Distance(centre, _view.Position));
        return radius * _pixelScale / distance;
    }

    /// <summary>Each moving object's merged meshes, with its matrix of this frame.</summary>
    private void DrawGroups(CameraView cam)
    {
        var groups = _groups.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            var world = g.World;
            // The longest matrix row is the largest axis scale, so the sphere still encloses an
            // unevenly stretched mesh: scale (1, 3, 1) turns radius 2 into 6.
            var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
            Matrix4x4? glModel = null;
            for (var k = 0; k < g.Meshes.Count; k++)
            {
                var m = g.Meshes[k];
                if (m.Full.Count == 0 || !InMask(cam, m.Layer)) continue;
                var centre = Vector3.Transform(m.Centre, world);
                var radius = m.Radius * scale;
                if (!_view.Sees(centre, radius, Limit(cam, m.Layer))) continue;
                var pixels = OnScreen(centre, radius);
                if (pixels < SpeckPixels) continue;
                // Converted once, when the first mesh passes every test; a group out of view skips
                // the work.
                glModel ??= CoordinateFrame.ToGlModel(world);
                var coarse = pixels < CoarsePixels;
                var meshes = coarse ? m.Coarse : m.Full;
                var shader = Pick(m.Unlit);
                var tex = _textures.ForName(m.TextureName);
                for (var j = 0; j < meshes.Count; j++)
                {
                    shader.Draw(meshes[j], tex, RlColor.White, glModel.Value);
                    DrawCalls++;
                }
                Triangles += coarse ? m.CoarseTriangles : m.FullTriangles;
            }
        }
    }

    /// <summary>Draws the opaque renderers and gathers the see-through ones, returning their count.</summary>
    private int DrawOpaque(CameraView cam)
    {
        DrawGroups(cam);
        var list = _groups.Singles;
        var transparent = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (!r.IsVisible) continue;
            var layer = r.GameObject.Layer;
            if (!InMask(cam, layer)) continue;
            var world = r.Transform.DrawnMatrix;
            var centre = world.Translation;
            var radius = Bounds(r, world);
            if (!_view.Sees(centre, radius, Limit(cam, layer))) continue;
            // See-through renderers wait for DrawTransparent and skip the speck test. The depth
            // pass ignores the returned count, so they cast no shadow there.
            if (r.Color.A < 0.999f)
            {
                Remember(transparent++, r, Vector3.DistanceSquared(centre, _view.Position));
                continue;
            }
            var pixels = OnScreen(centre, radius);
            if (pixels < SpeckPixels) continue;
            DrawRenderer(r, world, pixels < CoarsePixels);
        }
        return transparent;
    }

    private void DrawRenderer(MeshRenderer r, Matrix4x4 world, bool coarse)
    {
        var mesh = _primitives.Get(r, coarse);
        var shader = Pick(r.Unlit);
        shader.Draw(mesh, _textures.ForName(r.Texture), ColorConvert.ToRaylib(r.Color), CoordinateFrame.ToGlModel(world));
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>
    /// Row lengths give the axis scales whatever the rotation, and the diagonal of the scaled half
    /// extents is the radius: extents of 0.5 at scale (2, 1, 1) give (1, 0.5, 0.5), about 1.22.
    /// </summary>
    private static float Bounds(MeshRenderer r, Matrix4x4 world)
    {
        var e = r.Mesh != null ? MadeGeometry.HalfExtents(r.Mesh) : PrimitiveGeometry.HalfExtents(r.Shape);
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        return new Vector3(e.X * sx, e.Y * sy, e.Z * sz).Length();
    }

    /// <summary>
    /// The index rises by one per call, so one doubling is enough; both arrays grow together
    /// because Array.Sort pairs them by position.
    /// </summary>
    private void Remember(int index, MeshRenderer r, float distanceSquared)
    {
        if (index >= _sorted.Length)
        {
            Array.Resize(ref _sorted, _sorted.Length * 2);
            Array.Resize(ref _sortKeys, _sortKeys.Length * 2);
        }
        _sorted[index] = r;
        // Negated so that an ascending sort puts the farthest first: distances 3 and 10 become -9
        // and -100.
        _sortKeys[index] = -distanceSquared;
    }

    private void DrawTransparent(int count)
    {
        if (count == 0) return;
        Array.Sort(_sortKeys, _sorted, 0, count);
        // Depth is still tested, so opaque things hide these, but not written, so one see-through
        // surface cannot cut away another.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < count; i++)
        {
            DrawRenderer(_sorted[i], _sorted[i].Transform.DrawnMatrix, coarse: false);
            // Lets go of the renderer, so this array does not keep it alive.
            _sorted[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }
}
