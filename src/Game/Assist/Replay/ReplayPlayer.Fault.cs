/*
 * Finds what ended the level and marks it in red while the replay plays. Watch calls FindFault
 * once, after SaveScene and before the first Show, so the search reads the recorded last frame and
 * the result holds for the whole replay. The result is a recorded AI car, a car that stands still,
 * a stop line, or nothing. Show then ends by calling MarkFault, which builds a mark when first
 * needed and moves it, and Finish calls HideFault, which leaves the marks in place for another
 * replay.
 */
using Parkway.Game.State;

namespace Parkway.Game.Assist.Replay;

public sealed partial class ReplayPlayer
{
    public static readonly Color FaultColour = GuideLines.Near;
    private const float OutlineWidth = 0.18f;
    private const float OutlineMargin = 0.35f;
    private static readonly float[] OutlineHeights = { 0.12f, 1.7f };

    /// <summary>
    /// Counts from 0 in the recorder's AiCars, whereas the buffer keeps the player's car at pose 0,
    /// so AI car 2 is pose 3 there. At −1 no recorded car is outlined.
    /// </summary>
    private int _touchedCar = -1;
    // A touched car the recorder does not move (a parked one): outlined where it stands.
    private Transform? _touchedStill;
    private Transform? _stopLine;
    private GameObject? _outline;
    private GameObject? _lineMark;
    private CarFootprint _touchedFootprint;

    /// <summary>The AI car the replay outlines (its index among the recorded AI cars), or −1.</summary>
    public int TouchedCar => _touchedCar;

    /// <summary>Where the outline stands now, if one shows.</summary>
    public Vector3? OutlinePosition => _outline != null && _outline.ActiveSelf ? _outline.Transform.Position : null;

    /// <summary>
    /// The fault's marks: the car the rules saw touched (else the AI car nearest the car when it
    /// failed), or the nearest red stop line.
    /// </summary>
    private void FindFault(ReplayRecorder recorder)
    {
        var buffer = recorder.Buffer!;
        var last = buffer.Count - 1;
        var at = buffer.Position(last, 0);
        // Cleared first because the player object is reused: a target left from an earlier replay
        // would be marked again.
        _touchedCar = -1;
        _touchedStill = null;
        _stopLine = null;
        if (LevelFailure.Cause == FailCause.TouchedCar && LevelFailure.Touched is { IsDestroyed: false } touched)
        {
            // A match lets the outline follow the recorded poses. Without one the index stays −1
            // and the car's own transform is used instead.
            for (var i = 0; i < recorder.AiCars.Count; i++)
                if (recorder.AiCars[i] == touched.Transform) _touchedCar = i;
            if (_touchedCar < 0) _touchedStill = touched.Transform;
            _touchedFootprint = CarFootprint.Of(touched, 2.7f);
        }
        else if (LevelFailure.Cause == FailCause.TouchedCar)
        {
            // Reached when the touched object is missing or destroyed. Squared distances are
            // enough to rank the cars, and on a tie the earlier one stays. With no AI cars the
            // loop does not run and nothing is outlined.
            var nearest = float.PositiveInfinity;
            for (var i = 1; i < buffer.Cars; i++)
            {
                var d = Vector3.DistanceSquared(buffer.Position(last, i), at);
                if (d >= nearest) continue;
                nearest = d;
                _touchedCar = i - 1;
            }
            if (_touchedCar >= 0) _touchedFootprint = CarFootprint.Of(recorder.AiCars[_touchedCar].GameObject, 2.7f);
        }
        else if (LevelFailure.Cause == FailCause.RedLight)
        {
            var nearest = float.PositiveInfinity;
            // Distance from the player's last recorded position alone picks the line; lights
            // without a line object are passed over.
            foreach (var light in recorder.Lights)
            {
                var line = light._goCrossLIne;
                if (line == null) continue;
                var d = Vector3.DistanceSquared(line.Transform.Position, at);
                if (d >= nearest) continue;
                nearest = d;
                _stopLine = line.Transform;
            }
        }
    }

    /// <summary>
    /// Takes the same frames and blend that Show used for the cars, so the outline sits on the car
    /// as drawn.
    /// </summary>
    private void MarkFault(ReplayBuffer buffer, int frame, int next, float blend)
    {
        if (_touchedCar >= 0 || _touchedStill != null)
        {
            _outline ??= BuildOutline();
            // For a still car this comes to 0, the player's pose, but that is not read: the still
            // transform's position and rotation win before the ?? fallbacks run.
            var car = 1 + _touchedCar;
            _outline.Transform.Position = _touchedStill?.Position ?? Vector3.Lerp(buffer.Position(frame, car), buffer.Position(next, car), blend);
            _outline.Transform.Rotation = _touchedStill?.Rotation ?? Quaternion.Slerp(buffer.Rotation(frame, car), buffer.Rotation(next, car), blend);
            if (!_outline.ActiveSelf) _outline.SetActive(true);
        }
        if (_stopLine != null)
        {
            _lineMark ??= BuildLineMark();
            _lineMark.Transform.Position = new Vector3(_stopLine.Position.X, 0.12f, _stopLine.Position.Z);
            _lineMark.Transform.Rotation = _stopLine.Rotation;
            if (!_lineMark.ActiveSelf) _lineMark.SetActive(true);
        }
    }

    private void HideFault()
    {
        _outline?.SetActive(false);
        _lineMark?.SetActive(false);
    }

    /// <summary>A red frame round the car at the ground and over its roof, so the top view shows it.</summary>
    private GameObject BuildOutline()
    {
        var root = new GameObject("ReplayOutline");
        var w = _touchedFootprint.HalfWidth + OutlineMargin;
        var l = _touchedFootprint.HalfLength + OutlineMargin;
        foreach (var y in OutlineHeights)
        {
            // The side bars run one bar width longer than 2 × l, so they end at l + 0.09, flush
            // with the outer faces of the end bars, and the corners close.
            Bar(root.Transform, new Vector3(-w, y, 0f), new Vector3(OutlineWidth, OutlineWidth, 2f * l + OutlineWidth));
            Bar(root.Transform, new Vector3(w, y, 0f), new Vector3(OutlineWidth, OutlineWidth, 2f * l + OutlineWidth));
            Bar(root.Transform, new Vector3(0f, y, -l), new Vector3(2f * w, OutlineWidth, OutlineWidth));
            Bar(root.Transform, new Vector3(0f, y, l), new Vector3(2f * w, OutlineWidth, OutlineWidth));
        }
        return root;
    }

    /// <summary>A wide red strip over the stop line the car ran.</summary>
    private GameObject BuildLineMark()
    {
        var root = new GameObject("ReplayStopLine");
        // A line without a box collider is taken as 4 by 2 m on the ground, giving a strip of 4.4
        // by 2.4 m, 0.2 m over each edge.
        var size = _stopLine!.GetComponent<BoxCollider>()?.Size ?? new Vector3(4f, 2f, 2f);
        Bar(root.Transform, Vector3.Zero, new Vector3(size.X + 0.4f, 0.05f, size.Z + 0.4f));
        return root;
    }

    private static void Bar(Transform parent, Vector3 at, Vector3 size)
    {
        var go = new GameObject("Mark");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = PrimitiveShape.Box;
        // Unlit, so the red does not depend on the scene's lighting.
        mesh.Unlit = true;
        mesh.Color = FaultColour;
    }
}
