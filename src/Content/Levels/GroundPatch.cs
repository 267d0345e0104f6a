namespace Parkway.Content.Levels;

/// <summary>The ground of a small part of the map, read again in play without walking the scene.</summary>
public sealed class GroundPatch
{
    private readonly GroundSurface[] _surfaces;

    public GroundPatch(GroundSurface[] surfaces) => _surfaces = surfaces;

    /// <summary>The top of the highest surface under the point; false where the patch has none.</summary>
    public bool TryHeightAt(Vector2 point, out float height)
    {
        height = float.NegativeInfinity;
        for (var i = 0; i < _surfaces.Length; i++) height = MathF.Max(height, _surfaces[i].TopAt(point));
        return !float.IsNegativeInfinity(height);
    }
}
