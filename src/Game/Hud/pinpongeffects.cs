#pragma warning disable CS8981 // scenes name this component in lower case
namespace Parkway.Game.Hud;

/// <summary>An endless pulse between the object's scale and 80 %, a full beat every second.</summary>
public sealed class pinpongeffects : Behaviour
{
    protected override void Start() =>
        TweenEngine.ScaleXY(GameObject, 0.8f, 0.8f, 0.5f).SetEase(Ease.Linear).SetLoopPingPong();
}
