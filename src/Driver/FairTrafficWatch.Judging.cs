namespace Parkway.Driver;

public sealed partial class FairTrafficWatch
{
    private float LightLimit(int i, int seen, Vector2 position, Vector2 h, float speed, float pace)
    {
        var shown = _shown[seen, i];
        if (shown != _actedOn[i])
        {
            _actedOn[i] = shown;
            _stopping[i] = false;
        }
        if (shown is ShownLight.Unseen or ShownLight.Blinking) return float.MaxValue;
        _view.LightPlace(i, out var at, out var facing);
        if (Vector2.Dot(facing, h) < 0.7f) return float.MaxValue;
        var rel = at - position;
        var along = Vector2.Dot(rel, h);
        var across = MathF.Abs(h.Y * rel.X - h.X * rel.Y);
        if (across > LaneHalfWidth || along > LookAhead || along < StopGap - 1.5f) return float.MaxValue;
        var room = along - StopGap;
        if (shown == ShownLight.Green && !_stopping[i])
        {
            var shownSeconds = _countdown[seen, i];
            // A green without a number to read is simply driven through.
            if (shownSeconds <= 0) return float.MaxValue;
            // The number is whole seconds, so as little as one less may be left, and it was read a reaction ago.
            var left = shownSeconds - 1 - _hands.Reaction;
            var toLine = MathF.Max(0f, along - LineReach);
            // Under way, count on the pace we have; from a standstill, on pulling away; held by a car, not at all.
            var toReach = pace > 4f
                ? toLine / pace
                : pace < 0.5f && speed > 0.5f
                    ? float.MaxValue
                    : (MathF.Sqrt(pace * pace + 2f * PullAway * toLine) - MathF.Max(0f, pace)) / PullAway;
            if (toReach + GreenMargin < left) return float.MaxValue;
            // Too close to stop even hard: carry on across before it changes.
            if (room < speed * speed / (2f * EmergencyBraking)) return float.MaxValue;
        }
        _stopping[i] = true;
        return room <= 0.2f ? 0f : MathF.Sqrt(2f * Deceleration * room);
    }

    private float CarLimit(int i, int seen, int before, Vector2 position, Vector2 h, float speed)
    {
        if (!_carSeen[seen, i]) return float.MaxValue;
        var q = _carAt[seen, i];
        var u = _carSeen[before, i] ? (q - _carAt[before, i]) / (SpeedSpan * _step) : Vector2.Zero;
        var rel = q - position;
        var along = Vector2.Dot(rel, h);
        if (along < 0f) return float.MaxValue;
        var across = MathF.Abs(h.Y * rel.X - h.X * rel.Y);
        if (across < 2.4f && along < LookAhead)
        {
            // A car ahead can stop dead (it waits at a line at once): keep the gap a late, hard stop needs.
            var pace = MathF.Max(0f, Vector2.Dot(u, h));
            var room = along - (FollowGap + speed * _hands.Reaction + speed * speed / (2f * HardBraking));
            return room <= 0f ? pace * 0.8f : MathF.Sqrt(pace * pace + 2f * Deceleration * room);
        }
        // A car keeping to a lane beside ours, oncoming or not, never crosses our path.
        var carSpeed = u.Length();
        if (carSpeed > 0.3f && MathF.Abs(h.Y * u.X - h.X * u.Y) < 0.35f * carSpeed) return float.MaxValue;
        var mine = h * MathF.Max(speed, 2f);
        var radius = u.LengthSquared() < 0.09f ? StoppedCrossRadius : CrossRadius;
        for (var t = 0f; t <= CrossHorizon; t += CrossStep)
            if (Vector2.Distance(position + mine * t, q + u * t) < radius) return 0f;
        return float.MaxValue;
    }
}
