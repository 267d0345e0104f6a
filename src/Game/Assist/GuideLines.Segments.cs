namespace Parkway.Game.Assist;

public sealed partial class GuideLines
{
    private readonly Vector3[] _left = new Vector3[SegmentsPerSide + 1];
    private readonly Vector3[] _right = new Vector3[SegmentsPerSide + 1];
    private GameObject? _root;
    private Transform[] _lines = Array.Empty<Transform>();
    private Transform[] _bars = Array.Empty<Transform>();
    private CarFootprint _footprint;
    private VehicleController? _measured;
    private float _height;

    /// <summary>The object that holds the line pieces, made on first use.</summary>
    public GameObject? Root => _root;

    private void Build()
    {
        _root = new GameObject("GuideLines");
        _lines = new Transform[SegmentsPerSide * 2];
        for (var i = 0; i < _lines.Length; i++)
        {
            var k = i % SegmentsPerSide;
            _lines[i] = Piece("Line", ColourAt((k + 0.5f) * Reach / SegmentsPerSide));
        }
        _bars = new Transform[Bands.Length];
        for (var i = 0; i < Bands.Length; i++) _bars[i] = Piece("Band", ColourAt(Bands[i] - 0.01f));
        _root.SetActive(false);
    }

    private Transform Piece(string name, Color colour)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_root!.Transform, false);
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = PrimitiveShape.Box;
        mesh.Unlit = true;
        mesh.Color = colour;
        return go.Transform;
    }

    private void SetShowing(bool show)
    {
        Showing = show;
        if (_root != null && _root.ActiveSelf != show) _root.SetActive(show);
    }

    private void Place(VehicleController car)
    {
        if (_root == null) Build();
        if (_measured != car)
        {
            _footprint = CarFootprint.Of(car.GameObject, car.Tuning.Wheelbase);
            _measured = car;
        }
        car.Transform.GetDrawnPose(out var position, out var rotation, out _);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Reversing = car.IsReverse;
        // Just over the highest paint on the ground under the car (a lot's surface and bay lines).
        _height = MathF.Max(position.Y, 0f) + Lift;
        var sign = Reversing ? -1f : 1f;
        for (var i = 0; i <= SegmentsPerSide; i++)
        {
            var travel = sign * Reach * i / SegmentsPerSide;
            // Rolling no distance still names the leading bumper by the sign.
            Predict(position, forward, _footprint, car.SteerAngle, i == 0 ? sign * 1e-4f : travel, out _left[i], out _right[i]);
        }
        for (var i = 0; i < SegmentsPerSide; i++)
        {
            Stretch(_lines[i], _left[i], _left[i + 1]);
            Stretch(_lines[SegmentsPerSide + i], _right[i], _right[i + 1]);
        }
        for (var b = 0; b < Bands.Length; b++)
        {
            var at = Bands[b] / Reach * SegmentsPerSide;
            var i = Math.Min((int)at, SegmentsPerSide - 1);
            var f = at - i;
            Across(_bars[b], Vector3.Lerp(_left[i], _left[i + 1], f), Vector3.Lerp(_right[i], _right[i + 1], f));
        }
    }

    /// <summary>A thin strip lying on the road from one point to the next.</summary>
    private void Stretch(Transform piece, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        piece.Position = new Vector3((from.X + to.X) * 0.5f, _height, (from.Z + to.Z) * 0.5f);
        piece.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0f, 0f);
        // A little longer than the gap, so a curve shows no cracks.
        piece.LocalScale = new Vector3(LineWidth, LineHeight, length + LineWidth * 0.5f);
    }

    /// <summary>A band across the path from the left line to the right one.</summary>
    private void Across(Transform piece, Vector3 left, Vector3 right)
    {
        var c = right - left;
        piece.Position = new Vector3((left.X + right.X) * 0.5f, _height, (left.Z + right.Z) * 0.5f);
        piece.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-c.Z, c.X), 0f, 0f);
        piece.LocalScale = new Vector3(MathF.Sqrt(c.X * c.X + c.Z * c.Z) + LineWidth, LineHeight, LineWidth);
    }
}
