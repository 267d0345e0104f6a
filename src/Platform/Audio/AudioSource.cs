namespace Parkway.Platform.Audio;

/// <summary>
/// Plays a clip. Play always starts from the beginning (restarting one that plays). Playback
/// time runs on unscaled time, so a clip that does not loop stops at its end also headless.
/// The host's back end watches <see cref="Live"/> and each source's <see cref="PlayCount"/>,
/// <see cref="IsPlaying"/> and <see cref="IsPaused"/>; a source that leaves Live is silent.
/// </summary>
public sealed class AudioSource : Behaviour
{

    public AudioClip? Clip;
    public bool Loop;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool PlayOnAwake;
    public bool Mute;
    public AudioChannel Channel = AudioChannel.Effects;

    /// <summary>Enabled sources on active objects in the loaded scenes.</summary>
    public static IReadOnlyList<AudioSource> Live => EngineContext.Current.Audio.Sources;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }
    /// <summary>Goes up by one on every Play, so the back end restarts its sound even mid-play.</summary>
    public int PlayCount { get; private set; }
    /// <summary>Goes up on every play, stop, pause or resume.</summary>
    public int StateVersion { get; private set; }

    /// <summary>What the back end should set: own volume times its channel's and the listener's, 0 when muted.</summary>
    public float EffectiveVolume => Mute ? 0f : GameMath.Clamp01(Volume) * AudioListener.ChannelVolume(Channel) * AudioListener.Volume;

    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Debug.LogOnce("audio:inactive:" + Name, $"Audio source on '{Name}' cannot play while it is inactive or disabled.");
            return;
        }
        if (Clip == null)
        {
            Debug.LogOnce("audio:noclip:" + Name, $"Audio source on '{Name}' has no clip to play.");
            return;
        }
        Time = 0f;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
        StateVersion++;
    }

    public void Stop()
    {
        if (!IsPlaying && !IsPaused) return;
        IsPlaying = false;
        IsPaused = false;
        Time = 0f;
        StateVersion++;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        StateVersion++;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        StateVersion++;
    }

    protected internal override void OnEnable()
    {
        var live = EngineContext.Current.Audio.Sources;
        if (!live.Contains(this)) live.Add(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        EngineContext.Current.Audio.Sources.Remove(this);
    }

    /// <summary>A copy starts silent; it plays on its own only through PlayOnAwake.</summary>
    internal override Component CloneShallow()
    {
        var copy = (AudioSource)base.CloneShallow();
        copy.IsPlaying = copy.IsPaused = false;
        copy.Time = 0f;
        copy.PlayCount = copy.StateVersion = 0;
        return copy;
    }

    protected internal override void Update()
    {
        if (!IsPlaying || Clip == null) return;
        Time += Parkway.Platform.Time.UnscaledDeltaTime * MathF.Max(0f, Pitch);
        var length = Clip.Length;
        if (Time < length) return;
        if (Loop && length > 0f) Time %= length;
        else Stop();
    }
}
