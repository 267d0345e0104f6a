/*
 * Mirrors the state of the engine's audio sources into raylib once per Update. Each live source is
 * synced to its own voice, which remembers the last clip, counters and levels sent, so raylib is
 * called only on a difference. Voices whose source was not seen in the current frame are released
 * afterwards. Close frees everything and comes last; without a device, Update and Close return at
 * once.
 */
using Raylib_cs;

namespace Parkway.Desktop.AudioBackend;

/// <summary>
/// Plays the engine's audio sources through raylib: one voice (a sound alias) per source,
/// restarted on every Play, looped by restarting, paused, stopped and set to the source's
/// volume × the listener's. With no audio device everything stays silent.
/// </summary>
internal sealed class RaylibAudio
{
    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Sound;
        public int PlayCount;
        public int StateVersion;
        public float Volume = -1f;
        public float Pitch = -1f;
        public int Seen;
    }

    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled while the voices are enumerated and emptied within the same Update, so removal waits
    /// until that loop is over.
    /// </summary>
    private readonly List<AudioSource> _gone = new();
    private readonly ClipSounds _clips = new();
    private readonly bool _ready;
    private int _frame;

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) Debug.LogWarning("No audio device could be opened; the game runs silent.");
    }

    public void Update()
    {
        if (!_ready) return;
        _frame++;
        var live = AudioSource.Live;
        for (var i = 0; i < live.Count; i++) Sync(live[i]);
        foreach (var (source, voice) in _voices)
            if (voice.Seen != _frame) _gone.Add(source);
        for (var i = 0; i < _gone.Count; i++)
        {
            Release(_voices[_gone[i]]);
            _voices.Remove(_gone[i]);
        }
        _gone.Clear();
    }

    private void Sync(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            // A source already playing starts one play behind, so the comparison below starts it:
            // a PlayCount of 3 is stored as 2. An idle source stores 3 and stays silent.
            voice = new Voice { PlayCount = source.PlayCount - (source.IsPlaying ? 1 : 0), StateVersion = -1 };
            _voices[source] = voice;
        }
        voice.Seen = _frame;
        if (!ReferenceEquals(voice.Clip, source.Clip))
        {
            Release(voice);
            voice.Clip = source.Clip;
            if (voice.Clip != null) voice.Sound = Raylib.LoadSoundAlias(_clips.Get(voice.Clip));
            // A new alias has not been given this source's levels yet; -1 makes SetLevels send
            // them again.
            voice.Volume = voice.Pitch = -1f;
        }
        // The play count is left untouched here, so a Play made without a clip still starts once a
        // clip arrives, if the source is playing then.
        if (voice.Clip == null) return;
        SetLevels(source, voice);
        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            // Taking the state version too keeps this Play from being handled again as a resume in
            // the next frame.
            voice.StateVersion = source.StateVersion;
            if (source.IsPlaying) Raylib.PlaySound(voice.Sound);
            return;
        }
        if (source.StateVersion != voice.StateVersion)
        {
            voice.StateVersion = source.StateVersion;
            if (source.IsPaused) Raylib.PauseSound(voice.Sound);
            else if (source.IsPlaying) Raylib.ResumeSound(voice.Sound);
            else Raylib.StopSound(voice.Sound);
            return;
        }
        // Looping by restart: generated loops are short and start and end at a zero crossing.
        if (source.IsPlaying && source.Loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
    }

    private static void SetLevels(AudioSource source, Voice voice)
    {
        var volume = source.EffectiveVolume;
        if (volume != voice.Volume)
        {
            voice.Volume = volume;
            Raylib.SetSoundVolume(voice.Sound, volume);
        }
        var pitch = MathF.Max(0.05f, source.Pitch);
        if (pitch != voice.Pitch)
        {
            voice.Pitch = pitch;
            Raylib.SetSoundPitch(voice.Sound, pitch);
        }
    }

    private static void Release(Voice voice)
    {
        if (voice.Clip == null) return;
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
        voice.Clip = null;
    }

    public void Close()
    {
        if (!_ready) return;
        // Aliases share the sample data of the clips' sounds, so they go first, then the sounds,
        // then the device.
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        _clips.Unload();
        Raylib.CloseAudioDevice();
    }
}
