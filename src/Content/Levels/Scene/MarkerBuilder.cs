/*
 * Builds the markers of a level as small object trees: painted shapes to see, and tagged or named
 * triggers to drive into. Each public builder starts from Root, which places an object at the
 * record's pose, and hangs its parts in that local frame, so they turn with the heading.
 * Checkpoints and start or end lines share Gate, while fail volumes and save points carry tag and
 * trigger on the root itself.
 */
using Parkway.Game.Hud;
using Parkway.Content.World;
using Parkway.Game.State;

namespace Parkway.Content.Levels.Scene;

/// <summary>The visible and trigger parts of level markers: slots, gates, lines, volumes.</summary>
public static class MarkerBuilder
{
    /// <summary>
    /// Metres from the slot's centre to each marker along its heading, so the two triggers lie 2.6
    /// m apart.
    /// </summary>
    public const float MarkerOffset = 1.3f;
    /// <summary>A slot is painted the size of a bay in either world's lots and yards.</summary>
    private const float SlotWidth = 3f, SlotDepth = 5.5f;
    private static readonly Color SlotPaint = new(1f, 0.82f, 0.1f);
    private static readonly Color GateColor = new(0.1f, 0.75f, 1f);
    private static readonly Color FailColor = new(0.9f, 0.15f, 0.1f, 0.35f);

    /// <summary>A slot whose "Front" and "Back" markers must both be under the car; the slot is what gets switched off.</summary>
    public static GameObject ParkingSlot(Transform parent, string name, Pose pose)
    {
        var slot = Root(parent, name, pose);
        Marker(slot.Transform, ObjectNames.SlotFront, new Vector3(0f, 0.5f, MarkerOffset));
        Marker(slot.Transform, ObjectNames.SlotBack, new Vector3(0f, 0.5f, -MarkerOffset));
        // The stripes are centred inside the bay's edge: w is 2.65, so a side stripe 0.2 wide at x
        // 1.325 ends at 1.425, within the half width of 1.5. Likewise d is 5.2, and the end
        // stripes stop at 2.7 of 2.75.
        var w = SlotWidth - 0.35f;
        var d = SlotDepth - 0.3f;
        var y = 0.08f;
        Paint(slot.Transform, new Vector3(-w / 2f, y, 0f), new Vector3(0.2f, 0.01f, d));
        Paint(slot.Transform, new Vector3(w / 2f, y, 0f), new Vector3(0.2f, 0.01f, d));
        Paint(slot.Transform, new Vector3(0f, y, d / 2f), new Vector3(w, 0.01f, 0.2f));
        Paint(slot.Transform, new Vector3(0f, y, -d / 2f), new Vector3(w, 0.01f, 0.2f));
        // Paint lays a box, so the centre spot is changed to a cylinder through the renderer it
        // returns.
        Paint(slot.Transform, new Vector3(0f, y, 0f), new Vector3(0.9f, 0.01f, 0.9f)).Shape = PrimitiveShape.Cylinder;
        var arrow = Prims.Place(slot.Transform, "Arrow", PrimitiveShape.Cone, new Vector3(0f, 2.6f, 0f), new Vector3(0.8f, 0.9f, 0.8f), SlotPaint);
        // Half a turn about x points the cone down at the slot.
        arrow.Transform.LocalRotation = GameMath.Euler(180f, 0f, 0f);
        arrow.Unlit = true;
        Minimap.TargetArrows.Blink(slot, arrow.GameObject);
        return slot;
    }

    /// <summary>A gate across the road: the parent is switched off once crossed, the child carries the tag and the trigger.</summary>
    public static GameObject Gate(Transform parent, string name, Volume v, string tag, Color color)
    {
        var gate = Root(parent, name, v.Pose);
        var zone = new GameObject(name + "Zone") { Tag = tag };
        zone.Transform.SetParent(gate.Transform, false);
        // Lifted by half the trigger's 2 m height.
        zone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        WorldColliders.Trigger(zone, new Vector3(v.Width, 2f, v.Depth));
        // Posts stand on the ends of the width: a gate 8 m wide has them at x -4 and 4.
        var half = v.Width / 2f;
        foreach (var x in new[] { -half, half })
            Prims.Place(gate.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(x, 2.2f, 0f), new Vector3(0.35f, 4.4f, 0.35f), color * 0.7f);
        // Centred at 4.2 and 0.7 tall, the banner spans 3.85 to 4.55 m, well over the 1.2 m car
        // top that MapSolids uses.
        Prims.Place(gate.Transform, "Banner", PrimitiveShape.Box, new Vector3(0f, 4.2f, 0f), new Vector3(v.Width, 0.7f, 0.15f), color).Unlit = true;
        Prims.Place(gate.Transform, "Line", PrimitiveShape.Box, new Vector3(0f, 0.04f, 0f), new Vector3(v.Width, 0.01f, 0.5f), color).Unlit = true;
        return gate;
    }

    public static GameObject Checkpoint(Transform parent, int index, Volume v)
    {
        var gate = Gate(parent, $"Checkpoint{index + 1}", v, Tags.Checkpoint, GateColor);
        // At 6.2 m the arrow hangs above the banner.
        Minimap.TargetArrows.Add(gate.Transform, 6.2f);
        return gate;
    }

    public static GameObject Line(Transform parent, string name, Volume v, string tag, Color color) => Gate(parent, name, v, tag, color);

    /// <summary>
    /// An unnamed volume gets a numbered fallback name, counted from 1 by its place among all the
    /// level's fail volumes, named ones included.
    /// </summary>
    public static GameObject FailVolume(Transform parent, int index, Volume v)
    {
        // The object's name is what the failed panel calls it.
        var go = Root(parent, v.Name ?? $"{FailCauseText.UnnamedVolume}{index + 1}", v.Pose);
        go.Tag = Tags.FailVolume;
        WorldColliders.Trigger(go, new Vector3(v.Width, 2f, v.Depth));
        // The sheet's top is at 0.06 m, just over a gate line's 0.045, so the two do not share a
        // surface where they overlap.
        Prims.Place(go.Transform, "Warning", PrimitiveShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(v.Width, 0.02f, v.Depth), FailColor).Unlit = true;
        return go;
    }

    /// <summary>
    /// A save point has only a pose, so its trigger has a fixed size, 6 m across and 2 m along the
    /// heading, and nothing is drawn.
    /// </summary>
    public static GameObject SavePoint(Transform parent, int index, Pose p)
    {
        var go = Root(parent, $"SavePoint{index + 1}", p);
        go.Tag = Tags.SavePoint;
        WorldColliders.Trigger(go, new Vector3(6f, 2f, 2f));
        return go;
    }

    /// <summary>
    /// Pose.Position has y 0, so the heights given to child parts are measured from the level
    /// root's own level.
    /// </summary>
    private static GameObject Root(Transform parent, string name, Pose pose)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = pose.Position;
        go.Transform.LocalRotation = pose.Rotation;
        return go;
    }

    private static void Marker(Transform slot, string name, Vector3 at)
    {
        var m = new GameObject(name);
        m.Transform.SetParent(slot, false);
        m.Transform.LocalPosition = at;
        WorldColliders.Trigger(m, new Vector3(0.4f, 1f, 0.4f));
    }

    private static MeshRenderer Paint(Transform slot, Vector3 at, Vector3 size)
    {
        var r = Prims.Place(slot, "SlotPaint", PrimitiveShape.Box, at, size, SlotPaint);
        r.Unlit = true;
        return r;
    }
}
