using Parkway.Content;

namespace Parkway.Desktop;

/// <summary>
/// Starts the run's engine context with the game's build list; when --scene names the host's
/// own render check (and the game has no scene of that name) the check scene joins the list
/// behind the game's, so the game's start opens it like any other scene.
/// </summary>
internal static class HostBoot
{
    public static void StartContext(GameOptions options)
    {
        HostExit.Listen();
        if (!WantsRenderCheck(options.Scene))
        {
            EngineContext.Start(GameSetup.BuildList);
            return;
        }
        EngineContext.Start(new List<SceneBuilder>(GameSetup.BuildList) { SceneBuilder.FromAction(RenderCheckScene.Name, RenderCheckScene.Build) });
    }

    private static bool WantsRenderCheck(string? scene)
    {
        if (!string.Equals(scene, RenderCheckScene.Name, StringComparison.OrdinalIgnoreCase)) return false;
        foreach (var b in GameSetup.BuildList)
            if (string.Equals(b.Name, scene, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }
}
