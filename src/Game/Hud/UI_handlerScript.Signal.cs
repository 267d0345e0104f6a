using Parkway.Game.World;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    /// <summary>The light of the signal zone the car was last in, for the countdown beside the indicator.</summary>
    public TrafficSignalController? SignalLight { get; set; }
}
