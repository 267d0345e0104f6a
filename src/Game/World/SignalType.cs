using Parkway.Game.State;

namespace Parkway.Game.World;

/// <summary>The kind of a traffic light as the scene stores it; unset it holds <see cref="Signals.None"/>.</summary>
public sealed class SignalType
{
    public Signals eSignalType;
}
