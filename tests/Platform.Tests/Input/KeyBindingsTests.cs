/*
 * Checks the key bindings as data, as hint text and as live presses. The clash and hint tests only
 * read the bindings, while the chord test feeds keys and pad buttons through the input feed and
 * runs a frame before each question. The right mouse button test asks the feed directly and uses
 * no binding.
 */
using Parkway.Platform.Tests.Core;
using Xunit;
using Feed = Parkway.Platform.Input.Input;

namespace Parkway.Platform.Tests.Input;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// The clash test looks at no other driving actions, so a new one is covered only once it is
    /// listed here.
    /// </summary>
    private static readonly InputAction[] Driving =
        { InputAction.Throttle, InputAction.Brake, InputAction.SteerLeft, InputAction.SteerRight, InputAction.Handbrake };

    [Theory]
    [InlineData(InputAction.CycleView)]
    [InlineData(InputAction.ToggleCockpit)]
    [InlineData(InputAction.Restart)]
    [InlineData(InputAction.Pause)]
    public void CameraPauseAndRestartKeysShareNoKeyWithDriving(InputAction action)
    {
        // Only the keys are compared, not their modifiers, so Ctrl+R would still clash with a
        // driving action on plain R.
        foreach (var chord in KeyBindings.Keys(action))
            foreach (var drive in Driving)
                foreach (var d in KeyBindings.Keys(drive))
                    Assert.NotEqual(d.Key, chord.Key);
    }

    [Fact]
    public void HintsNameTheKeysAsAPlayerReadsThem()
    {
        Assert.Equal("↑ or W", KeyBindings.Describe(InputAction.Throttle));
        // Two actions are paired chord by chord, both first keys and then both second keys, not
        // one action's whole list after the other's.
        Assert.Equal("← → or A D", KeyBindings.Describe(InputAction.SteerLeft, InputAction.SteerRight));
        Assert.Equal("Backspace or Ctrl+R", KeyBindings.Describe(InputAction.Restart));
        Assert.Equal("Esc", KeyBindings.Caption(InputAction.Pause));
    }

    [Fact]
    public void AChordActsOnlyWithItsModifierAndAPadButtonCountsAsAPress()
    {
        EngineFixture.Blank();
        var seen = new List<bool>();
        // R is let go in the middle step so that the third step gives it a new down edge, this
        // time with Ctrl held.
        foreach (var (r, ctrl) in new[] { (true, false), (false, false), (true, true) })
        {
            Feed.SetKey(KeyCode.RightControl, ctrl);
            Feed.SetKey(KeyCode.R, r);
            Engine.Frame(EngineFixture.Dt);
            seen.Add(KeyBindings.Pressed(InputAction.Restart));
        }
        Assert.Equal(new[] { false, false, true }, seen);

        Feed.SetGamepadButton(GamepadButton.Start, true);
        Engine.Frame(EngineFixture.Dt);
        Assert.True(KeyBindings.Pressed(InputAction.Pause));
        // Start is still held here, so a false answer shows that Pressed reports the edge and not
        // the hold.
        Engine.Frame(EngineFixture.Dt);
        Assert.False(KeyBindings.Pressed(InputAction.Pause));
    }

    [Fact]
    public void TheRightButtonHasItsOwnEdgesAndIsNeverATouch()
    {
        EngineFixture.Blank();
        var seen = new List<(bool held, bool down, bool up, int touches)>();
        foreach (var held in new[] { true, true, false })
        {
            Feed.SetRightButton(held);
            Engine.Frame(EngineFixture.Dt);
            seen.Add((Feed.GetMouseButton(1), Feed.GetMouseButtonDown(1), Feed.GetMouseButtonUp(1), Feed.TouchCount));
        }
        Assert.Equal(new[] { (true, true, false, 0), (true, false, false, 0), (false, false, true, 0) }, seen);
        Assert.False(Feed.GetMouseButton(0));
    }
}
