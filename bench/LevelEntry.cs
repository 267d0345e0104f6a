using Parkway.Content;
using Parkway.Game.State;

namespace Parkway.Bench;

/// <summary>Boots the game into one level and closes its opening panels as a player would.</summary>
internal static class LevelEntry
{
    private const float Dt = 1f / 60f;
    private const int PressEveryFrames = 20;

    /// <summary>True once the level is in play within the frame budget.</summary>
    public static bool EnterLevel(int level, string group, string dataFolder, int maxFrames = 60 * 30)
    {
        GameSetup.Boot(new GameOptions { Headless = true, DataDir = dataFolder, Level = level });
        for (var i = 0; i < maxFrames; i++)
        {
            Engine.Frame(Dt);
            if (SceneManager.ActiveScene.Name != group) continue;
            if (StaticVAriables.mGameState == eGAME_STATE.GamePlay) return true;
            if (i % PressEveryFrames != 0) continue;
            if (StaticVAriables.mGameState == eGAME_STATE.Instruction) UiSystem.Click("Close");
            else if (StaticVAriables.mGameState == eGAME_STATE.None) UiSystem.Click(ObjectNames.TutorialOk);
        }
        return false;
    }

    public static string FreshFolder(string what) =>
        Path.Combine(Path.GetTempPath(), "parkway-bench-" + what + "-" + Guid.NewGuid().ToString("N"));
}
