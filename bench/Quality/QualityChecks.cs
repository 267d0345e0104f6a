using System.Text.Json;
using Parkway.Game.State;

namespace Parkway.Bench.Quality;

/// <summary>After a rough run: the screens still answer their buttons and the store still reads.</summary>
public static class QualityChecks
{
    private const float Dt = 1f / 60f;
    private const int PressEveryFrames = 20;

    /// <summary>Null when the menu's Play still leads to level selection, else what went wrong.</summary>
    public static string? MenuStillLeadsToLevelSelection()
    {
        Input.ReleaseAll();
        SceneManager.LoadScene(SceneNames.Menu);
        var reached = false;
        for (var i = 0; i < 60 * 20 && !reached; i++)
        {
            Engine.Frame(Dt);
            var scene = SceneManager.ActiveScene.Name;
            if (scene == SceneNames.LevelSelection) reached = true;
            else if (scene == SceneNames.Menu && i % PressEveryFrames == 0) UiSystem.Click("Play");
        }
        return reached ? null : $"the menu's Play did not lead to level selection (in {SceneManager.ActiveScene.Name}, menu state {StaticVAriables.mMenuState})";
    }

    /// <summary>Null when a level can be entered and its HUD's Pause pauses it.</summary>
    public static string? LevelStillPauses(int level, string group)
    {
        Input.ReleaseAll();
        StaticVAriables._iCurrentLevel = level;
        StaticVAriables._SceneToLoad = group;
        SceneManager.LoadScene(SceneNames.Loading);
        for (var i = 0; i < 60 * 30; i++)
        {
            Engine.Frame(Dt);
            if (SceneManager.ActiveScene.Name != group || i % PressEveryFrames != 0) continue;
            switch (StaticVAriables.mGameState)
            {
                case eGAME_STATE.Instruction: UiSystem.Click("Close"); break;
                case eGAME_STATE.None: UiSystem.Click(ObjectNames.TutorialOk); break;
                case eGAME_STATE.GamePlay:
                    UiSystem.Click("Pause");
                    // The pause panel takes its state once its opening call has run.
                    for (var f = 0; f < 60 * 2 && StaticVAriables.mGameState != eGAME_STATE.Pause; f++) Engine.Frame(Dt);
                    return StaticVAriables.mGameState == eGAME_STATE.Pause ? null : $"Pause led to {StaticVAriables.mGameState}";
            }
        }
        return $"level {level} never came into play (in {SceneManager.ActiveScene.Name}, state {StaticVAriables.mGameState})";
    }

    /// <summary>Null when the store file, if any, is a JSON object and nothing was moved aside.</summary>
    public static string? StoreStillReads(string folder)
    {
        PrefsStore.Flush();
        var path = Path.Combine(folder, PrefsStore.FileName);
        if (Directory.Exists(folder) && Directory.GetFiles(folder, PrefsStore.FileName + ".corrupt-*").Length > 0)
            return "a store file was moved aside as unreadable";
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object ? null : "the store is not a JSON object";
        }
        catch (JsonException e)
        {
            return "the store does not parse: " + e.Message;
        }
    }
}
