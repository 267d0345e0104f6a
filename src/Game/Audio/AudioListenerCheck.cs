using Parkway.Game.State;

namespace Parkway.Game.Audio;

/// <summary>Puts the player's sound choice back on the listener whenever a scene enables it.</summary>
public sealed class AudioListenerCheck : Behaviour
{
    protected override void OnEnable() => AudioListener.Volume = StaticVAriables.sv_bsound ? 1f : 0f;
}
