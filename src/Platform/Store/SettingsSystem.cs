namespace Parkway.Platform;

/// <summary>The context's player settings (<see cref="SettingsFile"/>), written at the end of a frame that changed them.</summary>
public sealed class SettingsSystem : EngineSystem
{
    internal SettingsSystem() : base("settings") { }

    internal PlayerSettings Current = new();
    internal string? FilePath;
    /// <summary>True from a change until a write of it lands; a failed write leaves it set.</summary>
    internal bool Changed;
    /// <summary>True from a failed write until one succeeds: the failure is logged once, not each retry.</summary>
    internal bool Failing;
    /// <summary>Unscaled time before which a failed write is not tried again, so a full disk is not hammered each frame.</summary>
    internal float RetryAt;
    /// <summary>Test hook: runs between the flushed temp file and the rename.</summary>
    internal Action? BeforeRename;

    internal override void EndFrame() => SettingsFile.SaveIfChanged();
}
