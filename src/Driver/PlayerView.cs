using Parkway.Game.World;

namespace Parkway.Driver;

/// <summary>
/// What is on a player's screen and nothing more: which lamp of a light is lit once it is
/// within sight, the light's shown countdown, AI cars within sight, a slot's painted outline
/// and the tailing bar's needle. The fair driver perceives the level only through this.
/// </summary>
public sealed class PlayerView
{
    /// <summary>How far a light's colour or a car can be made out on the screen.</summary>
    public const float SightRange = 60f;

    private readonly Transform[] _lights;
    private readonly GameObject?[] _redLamps;
    private readonly GameObject?[] _greenLamps;
    private readonly SignalCountdown?[] _countdowns;
    private readonly Transform[] _cars;

    public PlayerView(Transform levelRoot)
    {
        var lights = levelRoot.GameObject.GetComponentsInChildren<TrafficSignalController>(true);
        _lights = new Transform[lights.Length];
        _redLamps = new GameObject?[lights.Length];
        _greenLamps = new GameObject?[lights.Length];
        _countdowns = new SignalCountdown?[lights.Length];
        for (var i = 0; i < lights.Length; i++)
        {
            _lights[i] = lights[i].Transform;
            _redLamps[i] = lights[i]._goRedLight;
            _greenLamps[i] = lights[i]._goGreenLight;
            _countdowns[i] = lights[i].GetComponent<SignalCountdown>();
        }
        var cars = levelRoot.GameObject.GetComponentsInChildren<WaypointMover>(true);
        _cars = new Transform[cars.Length];
        for (var i = 0; i < cars.Length; i++) _cars[i] = cars[i].Transform;
    }

    public int LightCount => _lights.Length;
    public int CarCount => _cars.Length;

    /// <summary>Where the light's stop line is painted and which way its lamps face.</summary>
    public void LightPlace(int i, out Vector2 at, out Vector2 facing) => SlotOutline(_lights[i], out at, out facing);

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
    public int LightCountdown(int i, ShownLight seen)
    {
        var shown = _countdowns[i];
        if (shown == null || seen is ShownLight.Unseen or ShownLight.Blinking) return -1;
        var ones = LitDigit(shown.Ones, shown.DigitTextures);
        if (ones < 0) return -1;
        var tens = LitDigit(shown.Tens, shown.DigitTextures);
        return Math.Max(0, tens) * 10 + ones;
    }

    /// <summary>The digit a plate shows, told by its painted face; -1 when it is dark.</summary>
    private static int LitDigit(MeshRenderer[] plates, string[] faces)
    {
        if (plates.Length == 0 || plates[0] is not { Enabled: true } plate || !plate.GameObject.ActiveInHierarchy) return -1;
        return Array.IndexOf(faces, plate.Texture);
    }

    /// <summary>An AI car's body, if it is on the screen within sight.</summary>
    public bool Car(int i, Vector2 eye, out Vector2 at)
    {
        var t = _cars[i];
        at = Flat(t.Position);
        return t.GameObject.ActiveInHierarchy && Vector2.DistanceSquared(at, eye) <= SightRange * SightRange;
    }

    /// <summary>The tailing bar's needle: -1 at the near end, 0 in the middle, 1 at the far end; NaN while no bar is shown.</summary>
    public static float TailNeedle(Transform car)
    {
        var gauge = car.GameObject.GetComponent<AI_Followrscript>();
        var needle = gauge?.Needle?.GetComponent<RectTransform>();
        var bar = gauge?._goNeedleBar;
        var barRect = bar?.GetComponent<RectTransform>();
        if (needle == null || barRect == null || bar is not { ActiveInHierarchy: true } || barRect.Size.X <= 0f) return float.NaN;
        return GameMath.Clamp(needle.AnchoredPosition.X / (barRect.Size.X * 0.5f), -1f, 1f);
    }

    /// <summary>The centre and the long axis of a slot's painted outline (or where a light stands and faces).</summary>
    public static void SlotOutline(Transform slot, out Vector2 centre, out Vector2 along)
    {
        centre = Flat(slot.Position);
        var f = Flat(slot.Forward);
        along = f.LengthSquared() > 1e-6f ? Vector2.Normalize(f) : Vector2.UnitY;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
