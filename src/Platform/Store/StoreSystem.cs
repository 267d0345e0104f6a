namespace Parkway.Platform;

/// <summary>The context's saved store (<see cref="PrefsStore"/>): its values, its file, and the write it owes at the end of the frame.</summary>
public sealed class StoreSystem : EngineSystem
{
    internal StoreSystem() : base("store") { }

    internal readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    internal string? FilePath;
    internal bool Dirty;
    internal Action? BeforeRename;

    internal override void EndFrame() => PrefsStore.FlushIfDirty();
}
