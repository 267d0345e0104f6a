using Parkway.Game.State;

namespace Parkway.Game.Audio;

/// <summary>
/// The sound toggle: flips the in-memory switch and mutes or unmutes through the listener
/// volume. Its label names what the next press will do; its caption says how things stand.
/// The switch's position is kept in the settings file for the next start.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string SoundOffLabel = "SOUND OFF";
    public const string SoundOnLabel = "SOUND ON";
    public const string SoundIsOnCaption = "Sound is on";
    public const string SoundIsOffCaption = "Sound is off";

    public static AudioManager? staticscript_audio;

    public Text? mText_sound;
    /// <summary>The small caption under the button: the state now, not the next press.</summary>
    public Text? StateCaption;

    protected override void OnEnable()
    {
        staticscript_audio ??= this;
        checkButtonshow();
    }

    protected override void OnDisable()
    {
        if (staticscript_audio != null) staticscript_audio = null;
    }

    protected override void Start()
    {
        if (StaticVAriables.sv_bsound)
        {
            SetLabel(SoundOffLabel);
            AudioListener.Volume = 1f;
        }
        else
        {
            SetLabel(SoundOnLabel);
            AudioListener.Volume = 0f;
        }
    }

    public void checkButtonshow() => SetLabel(StaticVAriables.sv_bsound ? SoundOffLabel : SoundOnLabel);

    public void SoundClick()
    {
        if (StaticVAriables.sv_bsound)
        {
            StaticVAriables.sv_bsound = false;
            SetLabel(SoundOnLabel);
            AudioListener.Volume = 0f;
        }
        else
        {
            StaticVAriables.sv_bsound = true;
            SetLabel(SoundOffLabel);
            AudioListener.Volume = 1f;
        }
        SoundSettings.RememberSwitch();
    }

    private void SetLabel(string text)
    {
        if (mText_sound != null) mText_sound.Value = text;
        if (StateCaption != null) StateCaption.Value = StaticVAriables.sv_bsound ? SoundIsOnCaption : SoundIsOffCaption;
    }
}
