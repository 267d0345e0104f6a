/*
 * Checks that key, pad and pointer state fed in between frames comes out as held, down and up
 * answers for one frame at a time. Each test starts from EngineFixture.Blank, sets raw state on
 * the static feed, runs Engine.Frame and only then reads, because the edges belong to the frame
 * just run. State that is not set again carries over into the next frame.
 */
using Parkway.Platform.Tests.Core;
using Xunit;
using Feed = Parkway.Platform.Input.Input;

namespace Parkway.Platform.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void KeyEdgesLastExactlyOneFrame()
    {
        EngineFixture.Blank();
        var seen = new List<(bool held, bool down, bool up)>();
        // Two held frames, then two released ones, so each edge is followed by a frame in which it
        // must be gone.
        foreach (var held in new[] { true, true, false, false })
        {
            Feed.SetKey(KeyCode.Space, held);
            Engine.Frame(EngineFixture.Dt);
            seen.Add((Feed.GetKey(KeyCode.Space), Feed.GetKeyDown(KeyCode.Space), Feed.GetKeyUp(KeyCode.Space)));
        }
        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void PressesThatComeAndGoBetweenFramesLastOneFrame()
    {
        EngineFixture.Blank();
        // Press and release both land before any frame runs. A feed that kept only the latest
        // state would lose the tap, so the first frame must still report it held and the second
        // must report the release.
        Feed.SetKey(KeyCode.Escape, true);
        Feed.SetKey(KeyCode.Escape, false);
        Feed.SetGamepadButton(GamepadButton.Start, true);
        Feed.SetGamepadButton(GamepadButton.Start, false);
        Feed.SetPointer(new Vector2(40, 40), true);
        Feed.SetPointer(new Vector2(40, 40), false);
        Engine.Frame(EngineFixture.Dt);
        Assert.True(Feed.GetKeyDown(KeyCode.Escape) && Feed.GetKey(KeyCode.Escape));
        Assert.True(Feed.GetGamepadButtonDown(GamepadButton.Start));
        Assert.Equal(TouchPhase.Began, Feed.GetTouch(0).Phase);

        Engine.Frame(EngineFixture.Dt);
        Assert.True(Feed.GetKeyUp(KeyCode.Escape));
        Assert.False(Feed.GetGamepadButton(GamepadButton.Start));
        Assert.Equal(TouchPhase.Ended, Feed.GetTouch(0).Phase);

        // Held, let go and pressed again before the next frame: a fresh press all the same.
        Feed.SetKey(KeyCode.Space, true);
        Engine.Frame(EngineFixture.Dt);
        Feed.PressKey(KeyCode.Space);
        Engine.Frame(EngineFixture.Dt);
        Assert.True(Feed.GetKeyDown(KeyCode.Space));
        Engine.Frame(EngineFixture.Dt);
        // The new edge is spent after one frame, but the key stays held because nothing released
        // it after PressKey.
        Assert.False(Feed.GetKeyDown(KeyCode.Space));
        Assert.True(Feed.GetKey(KeyCode.Space));
    }

    [Fact]
    public void LeftButtonIsFingerZeroWithItsPhasesAndMotionFeedsTheMouseAxes()
    {
        EngineFixture.Blank();
        var steps = new (Vector2 at, bool held)[] { (new(10, 10), true), (new(10, 10), true), (new(30, 20), true), (new(30, 20), false), (new(30, 20), false) };
        var phases = new List<string>();
        var mouseX = new List<float>();
        foreach (var (at, held) in steps)
        {
            Feed.SetPointer(at, held);
            Engine.Frame(EngineFixture.Dt);
            // The count is read first because the frame after Ended has no touch zero to ask for.
            phases.Add(Feed.TouchCount == 0 ? "none" : $"{Feed.GetTouch(0).Phase}");
            mouseX.Add(Feed.GetAxis("Mouse X"));
        }
        Assert.Equal(new[] { "Began", "Stationary", "Moved", "Ended", "none" }, phases);
        // Only the third step moves the pointer, from x 10 to 30, which gives the 20. Arriving at
        // the first position counts as no motion.
        Assert.Equal(new[] { 0f, 0f, 20f * Feed.MouseSensitivity, 0f, 0f }, mouseX);
    }
}
