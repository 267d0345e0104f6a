namespace Parkway.Platform;

/// <summary>The context's player settings (<see cref="SettingsFile"/>), written at the end of a frame that changed them.</summary>
public sealed class SettingsSystem : EngineSystem
{
    internal SettingsSystem() : base("settings") { }

    internal PlayerSettings Current = new();
    internal string? FilePath;
    internal bool Changed;

    internal override void EndFrame() => SettingsFile.SaveIfChanged();
}
