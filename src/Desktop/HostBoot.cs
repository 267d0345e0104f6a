using Parkway.Content;
using Parkway.Driver;

namespace Parkway.Desktop;

/// <summary>
/// Boots the game; when --scene names the host's own render check (and the game has no scene
/// of that name) the check scene is added behind the game's build list and opened instead.
/// </summary>
internal static class HostBoot
{
    public static void Boot(GameOptions options)
    {
        HostExit.Listen();
        if (!WantsRenderCheck(options.Scene))
        {
            DriverBoot.Boot(options);
            return;
        }
        DriverBoot.Boot(options with { Scene = null });
        var list = new List<SceneBuilder>(GameSetup.BuildList) { SceneBuilder.FromAction(RenderCheckScene.Name, RenderCheckScene.Build) };
        Engine.Reset(list);
        Engine.LoadSceneNow(RenderCheckScene.Name);
    }

    private static bool WantsRenderCheck(string? scene)
    {
        if (!string.Equals(scene, RenderCheckScene.Name, StringComparison.OrdinalIgnoreCase)) return false;
        foreach (var b in GameSetup.BuildList)
            if (string.Equals(b.Name, scene, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }
}
