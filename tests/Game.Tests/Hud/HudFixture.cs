using Xunit;
using Parkway.Content.Hud;
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Hud;

/// <summary>A level scene with the real HUD, a level manager and a player car, stepped at 60 frames a second.</summary>
internal sealed class HudFixture
{
    public const float Dt = 1f / 60f;

    public HudBuildResult Hud { get; private set; } = null!;
    public UI_handlerScript Handler => Hud.Handler;
    public VehicleController Car { get; private set; } = null!;
    public LevelManagerScript Level { get; private set; } = null!;

    /// <summary>Opens the level; the first frame has run, the instruction panel is due 0.2 s later.</summary>
    public static HudFixture Open(bool tutorialSeen = true, Action<UI_handlerScript>? adjust = null)
    {
        var f = new HudFixture();
        EngineContext.Start(new[]
        {
            SceneBuilder.FromAction("City1", () => f.BuildScene(adjust)),
            SceneBuilder.FromAction(SceneNames.Loading, () => _ = new GameObject("Loading")),
        });
        if (tutorialSeen) PrefsStore.SetInt(SavedKeys.Tutorial, 1);
        Input.SetScreenSize(1920, 1080);
        Engine.LoadSceneNow("City1");
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        Engine.Frame(Dt);
        return f;
    }

    private void BuildScene(Action<UI_handlerScript>? adjust)
    {
        var car = new GameObject("PlayerCar");
        Car = car.AddComponent<VehicleController>();
        Car.CanControl = true;
        var level = new GameObject("LevelManager");
        Level = level.AddComponent<LevelManagerScript>();
        Level._goPlayerCar = car;
        LevelManagerScript.Instance = Level;
        Hud = HudBuilder.Build(new HudBuildContext());
        adjust?.Invoke(Hud.Handler);
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Dt - 1e-3f);
        for (var i = 0; i < frames; i++) Engine.Frame(Dt);
    }

    /// <summary>Runs frames until the state is reached; false if it never is.</summary>
    public bool RunUntil(eGAME_STATE state, float maxSeconds = 5f)
    {
        for (var t = 0f; t < maxSeconds; t += Dt)
        {
            if (StaticVAriables.mGameState == state) return true;
            Engine.Frame(Dt);
        }
        return StaticVAriables.mGameState == state;
    }

    /// <summary>Presses and releases the topmost active button of that name, then lets the frame's delayed calls run.</summary>
    public bool Press(string name)
    {
        var clicked = UiSystem.Click(name);
        Engine.Frame(Dt);
        return clicked;
    }

    /// <summary>From the instruction panel straight into play (tutorial already seen).</summary>
    public void StartPlaying()
    {
        Assert.True(RunUntil(eGAME_STATE.Instruction));
        Press("Close");
        Assert.True(RunUntil(eGAME_STATE.GamePlay));
        Run(0.25f);
    }

    public static eGAME_STATE State => StaticVAriables.mGameState;
}
