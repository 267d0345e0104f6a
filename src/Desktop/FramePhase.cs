namespace Parkway.Desktop;

/// <summary>The parts of a windowed frame the bench times apart, in the order the loop runs them.</summary>
internal enum FramePhase
{
    /// <summary>The window's close flag and the kept window state.</summary>
    Window,
    /// <summary>Keys, pointer (with the raw buttons reader), gamepad and the window's size into the engine.</summary>
    Input,
    /// <summary>The engine's frame up to LateUpdate.</summary>
    Engine,
    /// <summary>The 3D passes as the renderer issues them.</summary>
    Scene,
    /// <summary>The interface's drawing.</summary>
    Interface,
    /// <summary>The swap, with what the GL driver still had to do for the frame, and raylib's event poll.</summary>
    Swap,
    /// <summary>The engine's end of frame (destroys, saves, scene switches) and the audio's update.</summary>
    AfterSwap,
    Count,
}
