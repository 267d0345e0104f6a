/*
 * Writes a "label.callback" line to a CallLog for each lifecycle callback it overrides, and for
 * Ping and Say, which tests reach by name. On passes the log and label through static fields,
 * because AddComponent creates the probe itself and the field initialisers read them at that
 * moment; OnAwake and OnUpdate can only be set afterwards.
 */
namespace Parkway.Platform.Tests.Core;

/// <summary>Records every callback it receives into a shared log, prefixed by its label.</summary>
internal sealed class Probe : Behaviour
{
    private static CallLog? _nextLog;
    private static string _nextLabel = "p";

    // Taken at construction so that an Awake inside AddComponent already logs under the label.
    public CallLog Log = _nextLog ?? new CallLog();
    public string Label = _nextLabel;
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;

    /// <summary>
    /// The line is logged first, so whatever the handler logs comes after it.
    /// </summary>
    protected internal override void Awake() { Log.Add(Label + ".Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Log.Add(Label + ".OnEnable");
    protected internal override void Start() => Log.Add(Label + ".Start");
    protected internal override void Update() { Log.Add(Label + ".Update"); OnUpdate?.Invoke(this); }
    protected internal override void FixedUpdate() => Log.Add(Label + ".FixedUpdate");
    protected internal override void LateUpdate() => Log.Add(Label + ".LateUpdate");
    protected internal override void OnDisable() => Log.Add(Label + ".OnDisable");
    protected internal override void OnDestroy() => Log.Add(Label + ".OnDestroy");

    private void Ping() => Log.Add(Label + ".Ping");
    private void Say(string what) => Log.Add(Label + ".Say " + what);

    public static Probe On(GameObject go, CallLog log, string label)
    {
        _nextLog = log;
        _nextLabel = label;
        // The statics are reset even when AddComponent throws, so a probe made without On gets a
        // log of its own.
        try { return go.AddComponent<Probe>(); }
        finally { _nextLog = null; _nextLabel = "p"; }
    }
}
