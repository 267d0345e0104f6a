namespace Parkway.Platform.Tweening;

public enum LoopMode
{
    /// <summary>Runs once and stops on the target.</summary>
    None,
    /// <summary>Runs to the target and back to the start value, each leg taking the tween's time.</summary>
    PingPong,
}
