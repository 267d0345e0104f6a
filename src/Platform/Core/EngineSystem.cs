namespace Parkway.Platform;

/// <summary>
/// One part of the engine's state, owned by an <see cref="EngineContext"/>. The context walks
/// its systems in their list order for each phase of a frame, so that order is the frame order;
/// a system with nothing to do in a phase leaves the hook empty.
/// </summary>
public abstract class EngineSystem
{
    protected EngineSystem(string name) => Name = name;

    /// <summary>The name the frame order is written in.</summary>
    public string Name { get; }

    /// <summary>After the clock has moved, before any fixed step.</summary>
    internal virtual void BeginFrame() { }

    /// <summary>Once per fixed step, with the clock reading the fixed step.</summary>
    internal virtual void FixedStep() { }

    internal virtual void Update() { }

    internal virtual void LateUpdate() { }

    /// <summary>After the host has drawn the frame.</summary>
    internal virtual void EndFrame() { }
}
