namespace Parkway.Platform.Audio;

/// <summary>The context's listener volumes and its playing sources; the host's mixer reads them each frame.</summary>
public sealed class AudioSystem : EngineSystem
{
    internal AudioSystem() : base("audio") { }

    internal float Volume = 1f;
    internal float MusicVolume = 1f;
    internal float EffectsVolume = 1f;
    internal readonly List<AudioSource> Sources = new();
}
