using Parkway.Game.Hud;
using Parkway.Game.World;

namespace Parkway.Content.Autoplay;

/// <summary>
/// What is on a player's screen and nothing more: which lamp of a light is lit once it is
/// within sight, the light's shown countdown, the HUD's signal lamp, AI cars within sight and
/// a slot's painted outline. The fair driver perceives the level only through this.
/// </summary>
public sealed class PlayerView
{
    /// <summary>How far a light's colour or a car can be made out on the screen.</summary>
    public const float SightRange = 60f;

    private readonly Transform[] _lights;
    private readonly GameObject?[] _redLamps;
    private readonly GameObject?[] _greenLamps;
    private readonly Transform[] _cars;

    public PlayerView(Transform levelRoot)
    {
        var lights = levelRoot.GameObject.GetComponentsInChildren<TrafficSignalController>(true);
        _lights = new Transform[lights.Length];
        _redLamps = new GameObject?[lights.Length];
        _greenLamps = new GameObject?[lights.Length];
        for (var i = 0; i < lights.Length; i++)
        {
            _lights[i] = lights[i].Transform;
            _redLamps[i] = lights[i]._goRedLight;
            _greenLamps[i] = lights[i]._goGreenLight;
        }
        var cars = levelRoot.GameObject.GetComponentsInChildren<WaypointMover>(true);
        _cars = new Transform[cars.Length];
        for (var i = 0; i < cars.Length; i++) _cars[i] = cars[i].Transform;
    }

    public int LightCount => _lights.Length;
    public int CarCount => _cars.Length;

    /// <summary>Where the light's stop line is painted and which way its lamps face.</summary>
    public void LightPlace(int i, out Vector2 at, out Vector2 facing)
    {
        var t = _lights[i];
        at = Flat(t.Position);
        var f = Flat(t.Forward);
        facing = f.LengthSquared() > 1e-6f ? Vector2.Normalize(f) : Vector2.UnitY;
    }

    /// <summary>The lit lamp as seen from the eye, which looks along its heading.</summary>
    public ShownLight Light(int i, Vector2 eye, Vector2 heading)
    {
        if (!_lights[i].GameObject.ActiveInHierarchy) return ShownLight.Unseen;
        LightPlace(i, out var at, out var facing);
        // Lamps are drawn on the face towards the traffic: from behind or the side they cannot be read.
        if (Vector2.DistanceSquared(at, eye) > SightRange * SightRange || Vector2.Dot(facing, heading) < 0.5f) return ShownLight.Unseen;
        if (_redLamps[i] is { ActiveInHierarchy: true }) return ShownLight.Red;
        if (_greenLamps[i] is { ActiveInHierarchy: true }) return ShownLight.Green;
        return ShownLight.Blinking;
    }

    /// <summary>The whole seconds the light's head shows as left in its colour; -1 when no number can be read.</summary>
    public int LightCountdown(int i, Vector2 eye, Vector2 heading) => -1;

    /// <summary>The HUD's signal lamp, lit while the car is in a light's zone.</summary>
    public static ShownLight HudSignal()
    {
        var hud = UI_handlerScript.Instance;
        if (hud == null) return ShownLight.Unseen;
        if (hud.RedSignal is { ActiveInHierarchy: true }) return ShownLight.Red;
        if (hud.Greensignal is { ActiveInHierarchy: true }) return ShownLight.Green;
        return ShownLight.Unseen;
    }

    /// <summary>An AI car's body, if it is on the screen within sight.</summary>
    public bool Car(int i, Vector2 eye, out Vector2 at)
    {
        var t = _cars[i];
        at = Flat(t.Position);
        return t.GameObject.ActiveInHierarchy && Vector2.DistanceSquared(at, eye) <= SightRange * SightRange;
    }

    /// <summary>The centre and the long axis of a slot's painted outline.</summary>
    public static void SlotOutline(Transform slot, out Vector2 centre, out Vector2 along)
    {
        centre = Flat(slot.Position);
        var f = Flat(slot.Forward);
        along = f.LengthSquared() > 1e-6f ? Vector2.Normalize(f) : Vector2.UnitY;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
