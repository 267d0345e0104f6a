namespace Parkway.Content;

/// <summary>Puts the game together: the build list, the saved store and the first scene.</summary>
public static class GameSetup
{
    private static readonly List<SceneBuilder> _buildList = new();

    public static IReadOnlyList<SceneBuilder> BuildList => _buildList;

    /// <summary>Set when the game wants the host to stop (autoplay finished); with the exit code.</summary>
    public static bool ExitRequested { get; private set; }
    public static int ExitCode { get; private set; }

    public static void RequestExit(int code)
    {
        ExitRequested = true;
        ExitCode = code;
    }

    /// <summary>Resets the engine, opens the store in the data folder and loads the first scene.</summary>
    public static void Boot(GameOptions options)
    {
        ExitRequested = false;
        ExitCode = 0;
        Engine.Reset(_buildList);
        var folder = DataFolder.Resolve(options.DataDir);
        PrefsStore.Open(folder);
        Debug.OpenLogFile(Path.Combine(folder, "parkway.log"));
        var first = options.Scene ?? (_buildList.Count > 0 ? _buildList[0].Name : null);
        if (first != null) Engine.LoadSceneNow(first);
    }
}
