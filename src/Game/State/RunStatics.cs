using System.Runtime.CompilerServices;
using Parkway.Game.Assist;
using Parkway.Game.Assist.Ghost;
using Parkway.Game.Assist.Replay;
using Parkway.Game.Audio;
using Parkway.Game.Camera;
using Parkway.Game.Frontend;
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.Services;

namespace Parkway.Game.State;

/// <summary>
/// The game's own statics that belong to one run: the shared state every screen reads and the
/// managers' Instance fields. They go back to their start values whenever an engine context
/// starts, so a new context is a new run for the game as much as for the engine.
/// </summary>
internal static class RunStatics
{
    // Registered when the game's code is first reached: until then nothing here has moved
    // from its start value, so a context started earlier has nothing of the game's to reset.
#pragma warning disable CA2255 // the game's one hook into the engine's context start
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => EngineContext.OnStart(Reset);

    internal static void Reset()
    {
        StaticVAriables.ResetToDefaults();
        CarUnlockNotice.Take();
        PassengerScript.mPassengerstate = default;
        LevelManagerScript.GamePlayTimer = 0f;
        AchivementHandlerScript._ThreeStarCount = 0;
        AchivementHandlerScript._instance = null;
        ToastMessage.Live.Clear();
        AudioManager.staticscript_audio = null;
        SoundManager.staticscript_soundMgr = null;
        SoundHandler.Instance = null;
        AdManager._Instance = null;
        CamaraSettings.Instance = null;
        CameraTouchMovementControl.Instance = null;
        MapHandler.Instance = null;
        CarSelectionHandler.Instance = null;
        ControlsPage.Instance = null;
        LevelSelectionHandler.Instance = null;
        LevelUnlockSystem.Instance = null;
        MenuHAndler.Instance = null;
        UI_handlerScript.Instance = null;
        GAmeplayScript.Instance = null;
        GameManagerScript.Instance = null;
        LevelManagerScript.Instance = null;
        GhostRun.Instance = null;
        ParkingSensors.Instance = null;
        ReplayPlayer.Instance = null;
        ReplayRecorder.Instance = null;
    }
}
