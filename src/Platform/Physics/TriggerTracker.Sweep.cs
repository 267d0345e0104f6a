using nkast.Aether.Physics2D.Dynamics;
using PlaneTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Parkway.Platform.Physics;

internal sealed partial class TriggerTracker
{
    private const int MaxSweepSamples = 32;

    /// <summary>
    /// Continuous collision (<see cref="BulletSweep"/>) skips every pair with a sensor, so a fast
    /// body can stand before a thin trigger on one step and past it on the next. For bullet bodies we
    /// sample the path travelled in the step at half the body's narrowest width and test the
    /// triggers there too. Without a bullet body a marker must be deeper than the travel of
    /// one step at top speed (about 0.95 m at 170 km/h).
    /// </summary>
    private void Sweep(Rigidbody rb, World world)
    {
        var body = rb.Body!;
        var start = rb.StepStartPosition;
        var end = body.Position;
        var travel = (end - start).Length();
        if (travel < 1e-4f) return;
        var startAngle = rb.StepStartAngle;
        var endAngle = body.Rotation;
        var colliders = rb.Colliders;
        for (var c = 0; c < colliders.Count; c++)
        {
            _probe = colliders[c];
            var samples = (int)MathF.Ceiling(travel / MathF.Max(_probe.SweepExtent, 0.05f));
            if (samples <= 1) continue;
            if (samples > MaxSweepSamples) samples = MaxSweepSamples;
            var fixtures = _probe.Fixtures;
            for (var k = 1; k < samples; k++)
            {
                var t = (float)k / samples;
                _probeTransform = new PlaneTransform(start + (end - start) * t, startAngle + (endAngle - startAngle) * t);
                for (var f = 0; f < fixtures.Count; f++)
                {
                    _probeFixture = fixtures[f];
                    _probeFixture.Shape.ComputeAABB(out var box, ref _probeTransform, 0);
                    world.QueryAABB(_onCandidate, ref box);
                }
            }
        }
        body.GetTransform(out _probeTransform);
    }
}
