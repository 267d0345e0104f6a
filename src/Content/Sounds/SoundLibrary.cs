using Parkway.Generation.Sounds;
using Parkway.Platform.Audio;

namespace Parkway.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised on first use and cached (22050 Hz mono). Loops
/// (<see cref="IsLoop"/>) repeat seamlessly; the host raises <see cref="EngineLoop"/>'s pitch with speed.
/// </summary>
public static class SoundLibrary
{
    public const int SampleRate = Osc.SampleRate;

    private static readonly Dictionary<string, Func<float[]>> Generators = new(StringComparer.Ordinal)
    {
        [nameof(MenuMusic)] = Music.Menu,
        [nameof(SelectionMusic)] = Music.Selection,
        [nameof(LevelSelectionMusic)] = Music.CarPage,
        [nameof(LoadingMusic)] = Music.Loading,
        [nameof(CityMusic)] = Music.City,
        [nameof(VillageMusic)] = Music.Village,
        [nameof(ButtonClick)] = Effects.ButtonClick,
        [nameof(LevelWin)] = Effects.LevelWin,
        [nameof(LevelFail)] = Effects.LevelFail,
        [nameof(EngineLoop)] = Effects.EngineLoop,
        [nameof(Horn)] = Effects.Horn,
        [nameof(SensorBeep)] = SensorSounds.Beep,
        [nameof(SensorTone)] = SensorSounds.Steady,
    };

    // One generation per clip, shared by the warm-up worker and the main thread; a long piece
    // of music being made on the worker never holds up a click wanted now.
    private static readonly Dictionary<string, Lazy<AudioClip>> Cache = MakeCache();

    private static readonly HashSet<string> Loops = new(StringComparer.Ordinal)
    {
        nameof(MenuMusic), nameof(SelectionMusic), nameof(LevelSelectionMusic), nameof(LoadingMusic),
        nameof(CityMusic), nameof(VillageMusic), nameof(EngineLoop), nameof(SensorTone),
    };

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        nameof(MenuMusic), nameof(SelectionMusic), nameof(LevelSelectionMusic), nameof(LoadingMusic),
        nameof(CityMusic), nameof(VillageMusic), nameof(ButtonClick), nameof(LevelWin), nameof(LevelFail),
        nameof(EngineLoop), nameof(Horn), nameof(SensorBeep), nameof(SensorTone),
    ];

    /// <summary>The music loops.</summary>
    public static IReadOnlyList<string> MusicNames { get; } =
    [
        nameof(MenuMusic), nameof(SelectionMusic), nameof(LevelSelectionMusic), nameof(LoadingMusic),
        nameof(CityMusic), nameof(VillageMusic),
    ];

    /// <summary>Main menu music (loop).</summary>
    public static AudioClip MenuMusic => Get(nameof(MenuMusic));

    /// <summary>Level selection page music (loop).</summary>
    public static AudioClip SelectionMusic => Get(nameof(SelectionMusic));

    /// <summary>Car page music (loop).</summary>
    public static AudioClip LevelSelectionMusic => Get(nameof(LevelSelectionMusic));

    /// <summary>Loading screen music (loop).</summary>
    public static AudioClip LoadingMusic => Get(nameof(LoadingMusic));

    /// <summary>City world music (loop).</summary>
    public static AudioClip CityMusic => Get(nameof(CityMusic));

    /// <summary>Forest / village world music (loop).</summary>
    public static AudioClip VillageMusic => Get(nameof(VillageMusic));

    public static AudioClip ButtonClick => Get(nameof(ButtonClick));

    /// <summary>Win jingle, about 2 s.</summary>
    public static AudioClip LevelWin => Get(nameof(LevelWin));

    /// <summary>Fail jingle, about 1.5 s.</summary>
    public static AudioClip LevelFail => Get(nameof(LevelFail));

    /// <summary>Engine idle hum (1 s loop); play faster for higher revs.</summary>
    public static AudioClip EngineLoop => Get(nameof(EngineLoop));

    public static AudioClip Horn => Get(nameof(Horn));

    /// <summary>True for clips meant to be played looping: the music and the engine.</summary>
    /// <summary>The parking sensors' short beep.</summary>
    public static AudioClip SensorBeep => Get(nameof(SensorBeep));

    /// <summary>The parking sensors' steady tone under the closest range (loop).</summary>
    public static AudioClip SensorTone => Get(nameof(SensorTone));

    public static bool IsLoop(string name) => Loops.Contains(name);

    /// <summary>The clip of that name, generated the first time it is asked for.</summary>
    /// <exception cref="ArgumentException">The name is not one of <see cref="Names"/>.</exception>
    public static AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Cache.TryGetValue(name, out var clip))
            throw new ArgumentException($"Unknown sound '{name}'. Known sounds: {string.Join(", ", Names)}.", nameof(name));
        return clip.Value;
    }

    /// <summary>Generates every clip now (e.g. behind a loading screen) instead of on first use.</summary>
    public static void Preload()
    {
        foreach (string name in Names)
            Get(name);
    }

    private static Dictionary<string, Lazy<AudioClip>> MakeCache()
    {
        var cache = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var (name, generate) in Generators)
            cache[name] = new Lazy<AudioClip>(() => new AudioClip(name, generate(), SampleRate), LazyThreadSafetyMode.ExecutionAndPublication);
        return cache;
    }
}
