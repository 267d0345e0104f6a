namespace Parkway.Platform.UI;

/// <summary>
/// The context's UI: the live canvases, the fingers on them, the keyboard focus. Its frame
/// work runs first thing after input, before the fixed steps (<see cref="UiSystem"/>).
/// </summary>
public sealed class UiState : EngineSystem
{
    internal UiState() : base("ui") { }

    internal readonly List<Canvas> Canvases = new();
    internal int NextCanvasStamp;
    internal readonly UiSystem.FingerPress[] Fingers = new UiSystem.FingerPress[UiSystem.MaxFingers];
    internal readonly List<Behaviour> Focusable = new(64);
    internal Behaviour? Focused;
    internal Behaviour? FirstFocus;
    internal bool KeyboardMode;
    internal bool KeyboardNavigation = true;
    // Scratch lists the walks refill each time.
    internal readonly List<UiDrawItem> HitList = new(256);
    internal readonly List<Canvas> Ordered = new(16);

    internal override void BeginFrame() => UiSystem.ProcessInput();
}
