using Parkway.Game.Level;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Game.Assist.Replay;

/// <summary>
/// Records the level into a <see cref="ReplayBuffer"/> at every fixed step of play, and one
/// frame more at the first step after the rules name a failure: the pose the car failed in.
/// Then it stops; a continue starts the recording afresh, since the car may be put back at a save point.
/// </summary>
public sealed class ReplayRecorder : Behaviour
{
    public const byte RedLamp = 1, YellowLamp = 2, GreenLamp = 4;

    private Transform? _car;
    private Transform[] _aiCars = Array.Empty<Transform>();
    private TrafficSignalController[] _lights = Array.Empty<TrafficSignalController>();
    private bool _failCaught;

    public static ReplayRecorder? Instance { get; internal set; }

    public ReplayBuffer? Buffer { get; private set; }
    /// <summary>True once the frame the car failed in is held.</summary>
    public bool HasFailure => _failCaught && Buffer != null && Buffer.Count > 1;
    public Transform? Car => _car;
    public IReadOnlyList<Transform> AiCars => _aiCars;
    public IReadOnlyList<TrafficSignalController> Lights => _lights;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void FixedUpdate()
    {
        if (LevelFailure.Cause != FailCause.None)
        {
            // The first step after the rules named a failure holds the pose it happened in.
            if (_failCaught || Buffer == null || Buffer.Count == 0) return;
            Record();
            _failCaught = true;
            return;
        }
        if (_failCaught)
        {
            _failCaught = false;
            Buffer?.Clear();
        }
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        if (Buffer == null && !Track()) return;
        Record();
    }

    /// <summary>Records one frame now (for benches): what a fixed step of play costs.</summary>
    public void Capture()
    {
        if (Buffer == null && !Track()) return;
        Record();
    }

    /// <summary>Finds what to record: the level's car, its AI cars and lights, as they are once play begins.</summary>
    private bool Track()
    {
        var car = LevelManagerScript.Instance?._goPlayerCar;
        if (car == null) return false;
        _car = car.Transform;
        var ai = GameObject.FindObjectsOfType<AI_behaviourCar>();
        _aiCars = new Transform[ai.Length];
        for (var i = 0; i < ai.Length; i++) _aiCars[i] = ai[i].Transform;
        _lights = GameObject.FindObjectsOfType<TrafficSignalController>();
        Buffer = new ReplayBuffer(1 + _aiCars.Length, _lights.Length, Time.FixedDeltaTime);
        return true;
    }

    private void Record()
    {
        var buffer = Buffer!;
        var slot = buffer.Begin();
        buffer.SetPose(slot, 0, _car!.Position, _car.Rotation);
        for (var i = 0; i < _aiCars.Length; i++) buffer.SetPose(slot, 1 + i, _aiCars[i].Position, _aiCars[i].Rotation);
        for (var i = 0; i < _lights.Length; i++) buffer.SetLamps(slot, i, LampsOf(_lights[i]));
    }

    public static byte LampsOf(TrafficSignalController light) => (byte)(
        (On(light._goRedLight) ? RedLamp : 0) | (On(light._goYellowLight) ? YellowLamp : 0) | (On(light._goGreenLight) ? GreenLamp : 0));

    private static bool On(GameObject? lamp) => lamp != null && lamp.ActiveSelf;
}
