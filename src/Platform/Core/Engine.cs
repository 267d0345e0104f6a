namespace Parkway.Platform;

/// <summary>
/// The running frame of the current <see cref="EngineContext"/>: one frame is input, fixed
/// steps (FixedUpdate, physics, triggers), Update, due delayed calls and routines, tweens,
/// LateUpdate, then (after the host renders) the end of frame, where destroys, saved-store and
/// settings writes and scene switches happen. A new context is a blank engine.
/// </summary>
public static class Engine
{
    private static BehaviourSystem Behaviours => EngineContext.Current.Behaviours;
    private static SceneSystem Scenes => EngineContext.Current.Scenes;

    internal static Scheduler Scheduler => EngineContext.Current.Scheduler;
    internal static RoutineRunner Routines => EngineContext.Current.Routines;

    /// <summary>Callback exceptions caught and logged since the context started.</summary>
    public static int ExceptionCount => Behaviours.ExceptionCount;
    public static int ActiveBehaviourCount => Behaviours.ActiveBehaviourCount;

    /// <summary>One whole frame with nothing drawn (the headless host and tests).</summary>
    public static void Frame(float rawDeltaTime)
    {
        var context = EngineContext.Current;
        context.Tick(rawDeltaTime);
        context.EndFrame();
    }

    /// <summary>Everything of a frame up to and including LateUpdate.</summary>
    public static void Tick(float rawDeltaTime) => EngineContext.Current.Tick(rawDeltaTime);

    /// <summary>Destroys, saved-store writes and scene switches, after the frame is drawn.</summary>
    public static void EndFrame() => EngineContext.Current.EndFrame();

    public static IReadOnlyList<SceneBuilder> BuildList => Scenes.BuildList;
    public static Scene ActiveScene => Scenes.ActiveScene;
    internal static Scene KeepAliveScene => Scenes.KeepAliveScene;
    internal static List<Scene> LoadedScenes => Scenes.LoadedScenes;
    internal static Scene CreationScene => Scenes.CreationScene;
    /// <summary>True while a scene load has been asked for and not yet made.</summary>
    public static bool SceneChangePending => Scenes.SceneChangePending;

    /// <summary>Builds a scene at once and makes it active now (start-up and tests).</summary>
    public static bool LoadSceneNow(string name) => Scenes.LoadSceneNow(name);
    internal static void RequestLoad(int index) => Scenes.RequestLoad(index);
    internal static SceneLoadOperation RequestLoadAsync(int index) => Scenes.RequestLoadAsync(index);

    internal static void ActivateTree(GameObject go) => Behaviours.ActivateTree(go);
    internal static void ActivateComponents(GameObject go) => Behaviours.ActivateComponents(go);
    internal static void ActivateComponent(Component c) => Behaviours.ActivateComponent(c);
    internal static void DeactivateComponents(GameObject go) => Behaviours.DeactivateComponents(go);
    internal static void EnableBehaviour(Behaviour b) => Behaviours.EnableBehaviour(b);
    internal static void DisableBehaviour(Behaviour b) => Behaviours.DisableBehaviour(b);
    internal static void QueueDestroy(GameObject? go, Component? c, float delay) => Behaviours.QueueDestroy(go, c, delay);

    internal static void Report(object? where, string callback, Exception e) => Behaviours.Report(where, callback, e);

    /// <summary>Calls a cached operation and reports what it throws instead of ending the frame.</summary>
    internal static void Guard(Action<object, object?> invoker, object target, object? arg, string name)
    {
        try { invoker(target, arg); }
        catch (Exception e) { Report(target, name, e); }
    }
}
