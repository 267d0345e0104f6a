using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Content.World;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Content.Traffic;

/// <summary>
/// A traffic light over one approach lane: a pole with lamps beside the kerb and over the lane,
/// the painted stop line, the stop line's armed part (fail trigger, an obstacle to AI rays)
/// that the light switches with the red, and the signal zone that drives the HUD indicator.
/// </summary>
public static class TrafficLightBuilder
{
    private const float PoleClearance = 1.1f;
    private const float LampHeight = 4.6f;
    private const float ZoneDepth = 16f;
    // The countdown hangs under each head, in front of the pole.
    private const float CountdownBelowHead = 1.3f;
    private const float CountdownDepth = 0.4f;
    private static readonly Color Pole = new(0.18f, 0.19f, 0.2f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    private static readonly Color RedLit = new(1f, 0.12f, 0.08f);
    private static readonly Color YellowLit = new(1f, 0.78f, 0.1f);
    private static readonly Color GreenLit = new(0.15f, 1f, 0.35f);
    private static readonly Color Armed = new(1f, 0.15f, 0.1f, 0.5f);

    public static TrafficSignalController Build(Transform parent, string name, TrafficLightRecord record, float laneWidth)
    {
        var poleSide = laneWidth / 2f + PoleClearance;
        var root = Prims.Group(name, parent);
        root.Transform.LocalPosition = record.At.Position;
        root.Transform.LocalRotation = record.At.Rotation;
        var light = root.AddComponent<TrafficSignalController>();
        light.eSignalTypeState = new SignalType { eSignalType = record.Kind == TrafficLightRecord.Yellow ? Signals.Yellow : Signals.Red };
        light.Mypos = record.Phase;
        light.miLightTimer = record.Seconds;

        Prims.Place(root.Transform, "Pole", PrimitiveShape.Cylinder, new Vector3(poleSide, LampHeight / 2f + 0.3f, 0.6f), new Vector3(0.22f, LampHeight + 0.6f, 0.22f), Pole);
        Prims.Place(root.Transform, "Arm", PrimitiveShape.Box, new Vector3(poleSide / 2f, LampHeight + 0.55f, 0.6f), new Vector3(poleSide, 0.14f, 0.14f), Pole);
        var kerbHead = Head(root.Transform, new Vector3(poleSide, LampHeight - 1.3f, 0.6f));
        var laneHead = Head(root.Transform, new Vector3(0f, LampHeight, 0.6f));
        light._goRedLight = Lamp(root.Transform, "RedLamp", 0.42f, RedLit, kerbHead, laneHead);
        light._goYellowLight = Lamp(root.Transform, "YellowLamp", 0f, YellowLit, kerbHead, laneHead);
        light._goGreenLight = Lamp(root.Transform, "GreenLamp", -0.42f, GreenLit, kerbHead, laneHead);
        light._goYellowLight.SetActive(false);
        light._goGreenLight.SetActive(false);
        if (light.eSignalTypeState.eSignalType != Signals.Yellow)
            SignalCountdownBuilder.Build(root.Transform, light,
                new Vector3(poleSide, LampHeight - 1.3f - CountdownBelowHead, CountdownDepth),
                new Vector3(0f, LampHeight - CountdownBelowHead, CountdownDepth));

        Prims.Place(root.Transform, "StopPaint", PrimitiveShape.Box, new Vector3(0f, 0.035f, 0f), new Vector3(laneWidth, 0.01f, 0.45f), CityPalette.Paint).Unlit = true;
        light._goCrossLIne = StopLine(root.Transform, record.Kind == TrafficLightRecord.RedGreen, laneWidth);
        SignalZone(root.Transform, laneWidth);
        return light;
    }

    private static Transform Head(Transform parent, Vector3 at)
    {
        var head = Prims.Place(parent, "LampHousing", PrimitiveShape.Box, at, new Vector3(0.5f, 1.4f, 0.32f), Dark);
        for (var i = -1; i <= 1; i++)
            Prims.Place(parent, "Lens", PrimitiveShape.Sphere, at + new Vector3(0f, i * 0.42f, -0.17f), new Vector3(0.3f, 0.3f, 0.08f), new Color(0.25f, 0.25f, 0.25f)).Unlit = true;
        return head.Transform;
    }

    /// <summary>One lamp object lighting the lens of the same colour on both heads; lamps face the traffic.</summary>
    private static GameObject Lamp(Transform parent, string name, float dy, Color lit, Transform kerbHead, Transform laneHead)
    {
        var lamp = Prims.Group(name, parent);
        foreach (var head in new[] { kerbHead, laneHead })
        {
            var at = head.LocalPosition + new Vector3(0f, dy, -0.2f);
            Prims.Place(lamp.Transform, name + "Glow", PrimitiveShape.Sphere, at, new Vector3(0.34f, 0.34f, 0.1f), lit).Unlit = true;
        }
        return lamp;
    }

    /// <summary>The armed line: only a red/green light's is ever switched on, a blinking light's stays off.</summary>
    private static GameObject StopLine(Transform parent, bool redGreen, float laneWidth)
    {
        var line = Prims.Group("StopLine", parent);
        line.Tag = Tags.FailVolume;
        line.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = line.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(laneWidth, 2f, 2f);
        var cross = line.AddComponent<Crossline>();
        cross.mbREd = true;
        Prims.Place(line.Transform, "ArmedStrip", PrimitiveShape.Box, new Vector3(0f, -0.955f, -0.5f), new Vector3(laneWidth, 0.01f, 0.5f), Armed).Unlit = true;
        if (!redGreen) line.SetActive(false);
        return line;
    }

    /// <summary>The approach before the line; out of ray queries so AI cars never stop for it.</summary>
    private static void SignalZone(Transform parent, float laneWidth)
    {
        var zone = Prims.Group("SignalZone", parent);
        zone.Tag = Tags.SignalTrigger;
        zone.Layer = GameObject.IgnoreRaycastLayer;
        zone.Transform.LocalPosition = new Vector3(0f, 1f, -1f - ZoneDepth / 2f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(laneWidth, 2f, ZoneDepth);
    }
}
