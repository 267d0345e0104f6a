namespace Parkway.Platform.Services;

/// <summary>What the context has sent out of the game: web addresses (<see cref="ExternalLinks"/>) and clipboard text (<see cref="Clipboard"/>).</summary>
public sealed class LinkSystem : EngineSystem
{
    internal LinkSystem() : base("links") { }

    // Record-only unless the windowed host says otherwise, so tests and headless runs start nothing.
    internal bool RecordOnly = true;
    internal string? LastOpened;
    internal readonly List<string> Opened = new();
    internal Action<string>? ClipboardHandler;
    internal string? ClipboardText;
}
