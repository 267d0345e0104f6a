using Parkway.Game.State;

namespace Parkway.Game.World;

/// <summary>On a wheel's trigger volume: notes the first signal zone it rolls into.</summary>
public sealed class CarWheelcolliderTrigger : Behaviour
{
    public bool mbIsonSignal;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!mbIsonSignal && other.GameObject.Tag == Tags.SignalTrigger) mbIsonSignal = true;
    }
}
