using Parkway.Platform.Audio;
using Parkway.Platform.Input;
using Parkway.Platform.Physics;
using Parkway.Platform.Rendering;
using Parkway.Platform.Services;
using Parkway.Platform.Tweening;
using Parkway.Platform.UI;

namespace Parkway.Platform;

/// <summary>
/// All the engine's state: one instance per run (the host's) or per test. Each system holds
/// its own part, and <see cref="Systems"/> lists them in frame order: every phase of a frame
/// walks that list. The static facades the game calls (<see cref="Time"/>, <see cref="Engine"/>,
/// Input, PrefsStore, GameObject.Find…) read <see cref="Current"/>, so starting a new context is
/// a reset with nothing left to clear.
/// </summary>
public sealed class EngineContext
{
    private static readonly List<Action> StartHooks = new();
    private static EngineContext _current = new(Array.Empty<SceneBuilder>());
    private readonly EngineSystem[] _systems;

    private EngineContext(IReadOnlyList<SceneBuilder> buildList)
    {
        Behaviours = new BehaviourSystem(this);
        Scenes = new SceneSystem(Behaviours, buildList);
        // Each phase walks this order: input, then the UI's presses, before the fixed steps;
        // FixedUpdate before the physics step and its triggers; Update before the due delayed
        // calls, routines and tweens; at the end of the frame destroys, then the store and
        // settings writes, then the scene switch, then the ad answers.
        _systems = new EngineSystem[]
        {
            Clock, Input, Ui, Behaviours, Physics, Scheduler, Routines, Tweens,
            Cameras, Lights, Audio, Links, Random, Log, Store, Settings, Scenes, Ads,
        };
    }

    /// <summary>The context the facades and the frame work on.</summary>
    public static EngineContext Current => _current;

    /// <summary>A blank engine with this build list, made current; the registered start hooks run in it.</summary>
    public static EngineContext Start(IReadOnlyList<SceneBuilder>? buildList = null)
    {
        var context = new EngineContext(buildList ?? Array.Empty<SceneBuilder>());
        context.MakeCurrent();
        for (var i = 0; i < StartHooks.Count; i++) StartHooks[i]();
        return context;
    }

    /// <summary>
    /// Code outside the engine whose own statics belong to a run (the game's state and managers)
    /// registers its reset here once; every context that starts calls it.
    /// </summary>
    public static void OnStart(Action reset)
    {
        if (!StartHooks.Contains(reset)) StartHooks.Add(reset);
    }

    /// <summary>Makes the facades and the frame work on this context (two side by side in one test).</summary>
    public void MakeCurrent() => _current = this;

    public bool IsCurrent => ReferenceEquals(_current, this);

    /// <summary>The systems in frame order.</summary>
    public IReadOnlyList<EngineSystem> Systems => _systems;

    public Clock Clock { get; } = new();
    public InputSystem Input { get; } = new();
    public UiState Ui { get; } = new();
    public BehaviourSystem Behaviours { get; }
    public PhysicsSystem Physics { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    public TweenSystem Tweens { get; } = new();
    public CameraSystem Cameras { get; } = new();
    public LightSystem Lights { get; } = new();
    public AudioSystem Audio { get; } = new();
    public LinkSystem Links { get; } = new();
    public RandomSystem Random { get; } = new();
    public LogSystem Log { get; } = new();
    public StoreSystem Store { get; } = new();
    public SettingsSystem Settings { get; } = new();
    public SceneSystem Scenes { get; }
    public AdSystem Ads { get; } = new();
    /// <summary>What the host's renderer keeps its lists by.</summary>
    public RenderChanges RenderChanges { get; } = new();

    internal void Tick(float rawDeltaTime)
    {
        Clock.Advance(rawDeltaTime);
        var systems = _systems;
        for (var i = 0; i < systems.Length; i++) systems[i].BeginFrame();
        while (Clock.BeginFixedStep())
        {
            for (var i = 0; i < systems.Length; i++) systems[i].FixedStep();
            Clock.EndFixedStep();
        }
        for (var i = 0; i < systems.Length; i++) systems[i].Update();
        for (var i = 0; i < systems.Length; i++) systems[i].LateUpdate();
    }

    internal void EndFrame()
    {
        var systems = _systems;
        for (var i = 0; i < systems.Length; i++) systems[i].EndFrame();
    }
}
