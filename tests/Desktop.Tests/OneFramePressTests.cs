using Parkway.Content;
using Parkway.Desktop.InputBackend;
using Parkway.Game.State;
using Raylib_cs;
using RlButton = Raylib_cs.GamepadButton;

namespace Parkway.Desktop.Tests;

/// <summary>Presses that begin and end between two frames, fed through the host's input back end.</summary>
public sealed class OneFramePressTests
{
    private readonly ScriptedInputDevice _device = new();
    private readonly RaylibInput _backend;

    public OneFramePressTests() => _backend = new RaylibInput(_device);

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _backend.Feed();
            Engine.Frame(1f / 60f);
            _device.EndFrame();
        }
    }

    private bool FramesUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Frames(1);
        return done();
    }

    private static void Boot(int? level = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "parkway-press-" + Guid.NewGuid().ToString("N"));
        GameSetup.Boot(new GameOptions { Headless = true, DataDir = dir, Level = level });
        Input.SetScreenSize(1280, 720);
    }

    [Theory]
    [InlineData("press edge")]
    [InlineData("release edge")]
    [InlineData("raw stream")]
    public void A_click_inside_one_frame_opens_the_settings(string seenAs)
    {
        Boot();
        Assert.True(FramesUntil(() => SceneManager.ActiveScene.Name == "MenuScene" && StaticVAriables.mMenuState == eMENU_STATE.Menu
            && UiSystem.FindButton("Settings") != null, 60 * 20));
        Frames(30);
        var rect = UiSystem.FindButton("Settings")!.GetComponent<RectTransform>()!.GetScreenRect();
        _device.MousePosition = new Vector2(rect.X + rect.Width / 2f, _device.ScreenHeight - (rect.Y + rect.Height / 2f));
        Frames(2);

        // Down and up between two polls: the window shows an edge, never the button down.
        switch (seenAs)
        {
            case "press edge": _device.MousePressed = true; break;
            case "release edge": _device.MouseReleased = true; break;
            default: _device.RawLeftPresses = 1; break;
        }
        Frames(1);

        // The menu takes the click at once; the page then opens after its delay and pop-in, however long those grow.
        Assert.True(FramesUntil(() => StaticVAriables.mMenuState != eMENU_STATE.Menu, 2));
        Assert.True(FramesUntil(() => StaticVAriables.mMenuState == eMENU_STATE.Settings, 60 * 10));
    }

    [Fact]
    public void Esc_tapped_inside_one_frame_pauses_a_level_and_a_tap_of_the_pads_Start_resumes_it()
    {
        Boot(level: 2);
        var inPlayFor = 0;
        Assert.True(FramesUntil(() =>
        {
            var state = StaticVAriables.mGameState;
            if (SceneManager.ActiveScene.Name == "City1" && Time.FrameCount % 20 == 0)
            {
                if (state == eGAME_STATE.Instruction) UiSystem.Click("Close");
                else if (state == eGAME_STATE.None) UiSystem.Click("OK");
            }
            inPlayFor = state == eGAME_STATE.GamePlay ? inPlayFor + 1 : 0;
            return inPlayFor >= 60;
        }, 60 * 30));

        // Only the key queue saw it: the key was up again before the frame read the keyboard.
        _device.PressedKeys.Enqueue(KeyboardKey.Escape);
        Assert.True(FramesUntil(() => StaticVAriables.mGameState == eGAME_STATE.Pause, 90));

        // The pad's Start, down and up between two polls, resumes play.
        Frames(30);
        _device.PadAvailable = true;
        _device.PadReleased.Add(RlButton.MiddleRight);
        Assert.True(FramesUntil(() => StaticVAriables.mGameState == eGAME_STATE.GamePlay, 120));
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
