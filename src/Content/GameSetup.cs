using Parkway.Content.Levels;
using Parkway.Content.Scenes;
using Parkway.Game.Audio;
using Parkway.Game.State;

namespace Parkway.Content;

/// <summary>Puts the game together: the build list, the saved store and the first scene.</summary>
public static class GameSetup
{
    private static readonly List<SceneBuilder> Builders = CreateBuildList();

    public static IReadOnlyList<SceneBuilder> BuildList => Builders;

    public const string LogFileName = "parkway.log";

    /// <summary>The scenes in build order: the front end first, then the worlds, then the driving test ground.</summary>
    private static List<SceneBuilder> CreateBuildList() => new()
    {
        new BootBuilder(),
        new LoadingSceneBuilder(),
        new MenuSceneBuilder(),
        new LevelSelectionBuilder(),
        new City1Builder(),
        new Village1Builder(),
        new SandboxBuilder(),
    };

    /// <summary>A fresh engine context with the game's build list, and the game opened in it (see <see cref="Open"/>).</summary>
    public static string? Boot(GameOptions options)
    {
        EngineContext.Start(Builders);
        return Open(options);
    }

    /// <summary>
    /// Opens the store in the data folder and loads the first scene, in the context the host
    /// started. Returns the folder the store keeps its file in (null when it keeps none), for
    /// the built-in driver.
    /// </summary>
    public static string? Open(GameOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        // The built-in driver never plays on the player's own progress unless told where to keep it.
        var storeFolder = options.Autoplay && string.IsNullOrWhiteSpace(options.DataDir) ? null : folder;
        // The log comes first, so what the store says about a damaged file reaches it too; a
        // driver's run makes no data folder of its own.
        if (storeFolder != null) OpenLog(folder);
        else Debug.OpenLogFile(Path.Combine(folder, LogFileName));
        PrefsStore.Open(storeFolder);
        SettingsFile.Open(storeFolder == null ? null : ConfigFolder.Resolve(options.DataDir));
        SoundSettings.ApplyAtStart();
        // A player's run draws differently each time; scripted runs keep the engine's fixed seed.
        if (!options.Headless && !options.Autoplay && !options.Bench) GameRandom.Seed(Environment.TickCount);
        ArtWarmup.Begin();
        var first = FirstScene(options);
        if (first != null) Engine.LoadSceneNow(first);
        return storeFolder;
    }

    /// <summary>Opens parkway.log in the data folder, making the folder if need be; the host calls it before reading its own settings.</summary>
    public static void OpenLog(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot use {folder} for the log ({e.Message}).");
            return;
        }
        Debug.OpenLogFile(Path.Combine(folder, LogFileName));
    }

    /// <summary>The scene a run starts in: --scene, else the world of --level, else the first of the build.</summary>
    private static string? FirstScene(GameOptions options)
    {
        if (options.Scene != null)
        {
            if (SceneManager.ResolveBuildIndex(options.Scene) >= 0) return options.Scene;
            // A mistyped --scene still opens the game rather than an empty window.
            Debug.LogError($"Scene '{options.Scene}' is not in the build; starting from the first scene.");
            return Builders.Count > 0 ? Builders[0].Name : null;
        }
        // The built-in driver opens each of its levels itself, through the loading screen.
        if (options.Autoplay) return null;
        if (options.Level is int level)
        {
            var group = WorldGroups.GroupOf(level);
            if (group == null)
            {
                Debug.LogError($"Level {level} is not a level of the game (1 to 25).");
                return Builders.Count > 0 ? Builders[0].Name : null;
            }
            StaticVAriables._iCurrentLevel = level;
            // Like every scene change, the level goes through the loading screen, which also
            // explains a world that is not in the build and offers the way back to the menu.
            StaticVAriables._SceneToLoad = group;
            return SceneNames.Loading;
        }
        return Builders.Count > 0 ? Builders[0].Name : null;
    }
}
