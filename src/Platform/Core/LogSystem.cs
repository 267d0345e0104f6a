namespace Parkway.Platform;

/// <summary>
/// What the context has already logged once (<see cref="Debug.LogOnce"/>, <see cref="Debug.FirstTime"/>).
/// The log file and the recent lines belong to the process and stay with <see cref="Debug"/>.
/// </summary>
public sealed class LogSystem : EngineSystem
{
    internal LogSystem() : base("log") { }

    internal readonly HashSet<string> OnceKeys = new();
    internal readonly HashSet<(string, string, string)> OnceTuples = new();
}
