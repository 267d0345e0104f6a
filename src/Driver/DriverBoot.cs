using Parkway.Content;

namespace Parkway.Driver;

/// <summary>The game's boot, then the built-in driver on the levels asked for when the options say --autoplay.</summary>
public static class DriverBoot
{
    /// <summary>In a fresh engine context (scripted runs and tests).</summary>
    public static void Boot(GameOptions options)
    {
        EngineContext.Start(GameSetup.BuildList);
        Open(options);
    }

    /// <summary>In the context the host started.</summary>
    public static void Open(GameOptions options)
    {
        var storeFolder = GameSetup.Open(options);
        if (options.Autoplay) AutoplaySession.Begin(AutoplayLevels(options), storeFolder, freshEachLevel: false, options.Fair ? options.Seed : null);
    }

    /// <summary>--levels A-B, else --level N, else level 1.</summary>
    private static int[] AutoplayLevels(GameOptions options)
    {
        if (options.LevelFrom > 0 && options.LevelTo >= options.LevelFrom)
        {
            var levels = new int[options.LevelTo - options.LevelFrom + 1];
            for (var i = 0; i < levels.Length; i++) levels[i] = options.LevelFrom + i;
            return levels;
        }
        return new[] { options.Level ?? 1 };
    }
}
