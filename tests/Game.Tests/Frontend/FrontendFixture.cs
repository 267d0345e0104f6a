using Parkway.Content;
using Parkway.Game.Audio;
using Parkway.Game.Frontend;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Frontend;

/// <summary>A fresh run of the real game's scenes with an in-memory store and a 1080p screen.</summary>
internal static class FrontendFixture
{
    public const float Dt = 1f / 60f;

    public static void Fresh()
    {
        EngineContext.Start(GameSetup.BuildList);
        SoundSettings.ApplyAtStart();
        Input.SetScreenSize(1920, 1080);
    }

    public static void Open(string scene)
    {
        if (!Engine.LoadSceneNow(scene)) throw new InvalidOperationException($"Scene {scene} did not build.");
        Engine.Frame(Dt);
    }

    public static void Seconds(float seconds) => HeadlessRunner.Step((int)MathF.Ceiling(seconds / Dt), Dt);

    public static bool RunUntilScene(string name, float maxSeconds = 10f) =>
        HeadlessRunner.RunUntil(() => SceneManager.ActiveScene.Name == name, (int)(maxSeconds / Dt), Dt);

    public static bool RunUntilMenuState(eMENU_STATE state, float maxSeconds = 5f) =>
        HeadlessRunner.RunUntil(() => StaticVAriables.mMenuState == state, (int)(maxSeconds / Dt), Dt);

    /// <summary>Presses a named button the way a finger does; false when none can be pressed.</summary>
    public static bool Click(string name) => UiSystem.Click(name);

    /// <summary>A key pressed for one frame and let go, optionally with another held down.</summary>
    public static void TapKey(KeyCode key, KeyCode held = KeyCode.None)
    {
        if (held != KeyCode.None) Input.SetKey(held, true);
        Input.SetKey(key, true);
        Engine.Frame(Dt);
        Input.SetKey(key, false);
        if (held != KeyCode.None) Input.SetKey(held, false);
        Engine.Frame(Dt);
    }

    /// <summary>City level 1 with the tutorial seen, up to its mission panel; false when the panel never came.</summary>
    public static bool OpenCityLevelOneAtItsMission()
    {
        Fresh();
        PrefsStore.SetInt(SavedKeys.Tutorial, 1);
        StaticVAriables._iCurrentLevel = 1;
        StaticVAriables._SceneToLoad = SceneNames.City;
        Open(SceneNames.City);
        return HeadlessRunner.RunUntil(() => StaticVAriables.mGameState == eGAME_STATE.Instruction, (int)(10f / Dt), Dt);
    }

    /// <summary>A finger down and up on the middle of a UI object.</summary>
    public static void Tap(GameObject target)
    {
        var at = target.GetComponent<RectTransform>()!.GetScreenRect().Center;
        Input.SetPointer(at, true);
        Engine.Frame(Dt);
        Input.SetPointer(at, false);
        Engine.Frame(Dt);
    }

    /// <summary>The level-selection scene with its car page open and settled.</summary>
    public static CarSelectionHandler OpenCarPage()
    {
        Open("LevelSelection");
        if (!RunUntilMenuState(eMENU_STATE.LevelSelection)) throw new InvalidOperationException("level page never opened");
        Click("Play");
        if (!RunUntilMenuState(eMENU_STATE.CarSelection)) throw new InvalidOperationException("car page never opened");
        Seconds(1f);
        return CarSelectionHandler.Instance!;
    }
}
