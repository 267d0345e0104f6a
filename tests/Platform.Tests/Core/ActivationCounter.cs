namespace Parkway.Platform.Tests.Core;

/// <summary>An engine-side component that counts the activation changes mirrored to it.</summary>
internal sealed class ActivationCounter : Component
{
    public int Activations;
    public int Deactivations;

    internal override void OnActivationChanged(bool active)
    {
        if (active) Activations++;
        else Deactivations++;
    }
}
