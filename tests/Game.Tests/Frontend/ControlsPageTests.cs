/*
 * Checks key rebinding from the settings page through to the driven car: binding, clashes,
 * swapping, reset and keyboard focus. OpenPage walks the real menus to the controls page, Slot
 * taps one key box and Press sends a key, which the page takes as the new binding while it is
 * Busy. A clash stays pending until the swap or cancel button answers it. Bindings and input are
 * static, so the class puts both back after each test.
 */
using Parkway.Game.Frontend;
using Parkway.Game.State;
using Parkway.Game.Tests.Sandbox;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

public sealed class ControlsPageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, even on failure, so a
    /// changed binding or a held key does not leak into the next one.
    /// </summary>
    public void Dispose()
    {
        KeyBindings.RestoreDefaults();
        Input.Reset();
    }

    private static ControlsPage OpenPage()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open("MenuScene");
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Menu));
        Assert.True(FrontendFixture.Click("Settings"));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        FrontendFixture.Seconds(1f);
        Assert.True(FrontendFixture.Click(MenuHAndler.ControlsButton));
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Controls));
        FrontendFixture.Seconds(0.2f);
        return ControlsPage.Instance!;
    }

    /// <summary>
    /// Slots count from 0 in KeyBindings but from 1 in the object names, so slot 0 of Throttle is
    /// KeysThrottle/Key1.
    /// </summary>
    private static void Slot(InputAction action, int slot) =>
        FrontendFixture.Tap(GameObject.Find($"MenuCanvas/ControlsPage/Panel/Keys{action}/Key{slot + 1}")!);

    private static void Press(KeyCode key)
    {
        // Held for three frames and released for three, so the page sees both the press and the
        // release before the next step.
        Input.SetKey(key, true);
        FrontendFixture.Seconds(0.05f);
        Input.SetKey(key, false);
        FrontendFixture.Seconds(0.05f);
    }

    [Fact]
    public void A_click_then_a_key_binds_it_a_clash_asks_before_it_swaps_and_reset_brings_the_defaults_back()
    {
        var page = OpenPage();
        Assert.Contains(GameObject.FindObjectsOfType<Text>(), t => t.Value == "Throttle");

        Slot(InputAction.Throttle, 0);
        Assert.True(page.Busy);
        Press(KeyCode.I);
        Assert.Equal(new KeyChord(KeyCode.I), KeyBindings.Keys(InputAction.Throttle)[0]);
        // Only the tapped slot changes: the second key, W, stays. The file holds just the action
        // that was altered, hence the count of one.
        Assert.Equal(new[] { "I", "W" }, SettingsFile.Current.Keys!["Throttle"]);
        Assert.True(SettingsFile.Current.Keys.Count == 1);
        Assert.Contains(GameObject.FindObjectsOfType<Text>(), t => t.Value == "I");

        // S is the brake's: the page asks, and nothing changes until the answer.
        Slot(InputAction.Handbrake, 0);
        Press(KeyCode.S);
        Assert.Contains("already Brake", page.Message!.Value);
        Assert.True(page.SwapButton!.ActiveSelf);
        Assert.Equal(KeyCode.Space, KeyBindings.Keys(InputAction.Handbrake)[0].Key);
        Assert.True(FrontendFixture.Click(ControlsPage.SwapButtonName));
        Assert.Equal(KeyCode.S, KeyBindings.Keys(InputAction.Handbrake)[0].Key);
        // The swap gives Brake the key that Handbrake lost, in the very slot S came from, which is
        // Brake's second.
        Assert.Equal(new KeyChord(KeyCode.Space), KeyBindings.Keys(InputAction.Brake)[1]);
        Assert.False(page.Busy);

        // Esc while waiting is the key being bound (here it clashes with pause), not "leave the page".
        Slot(InputAction.Restart, 0);
        Press(KeyCode.Escape);
        Assert.Equal(eMENU_STATE.Controls, StaticVAriables.mMenuState);
        Assert.True(page.SwapButton.ActiveSelf);
        Assert.True(FrontendFixture.Click(ControlsPage.CancelButtonName));
        Assert.Equal(KeyCode.Backspace, KeyBindings.Keys(InputAction.Restart)[0].Key);

        Assert.True(FrontendFixture.Click(ControlsPage.ResetButton));
        Assert.Equal(KeyCode.UpArrow, KeyBindings.Keys(InputAction.Throttle)[0].Key);
        Assert.Null(SettingsFile.Current.Keys);

        // With no slot waiting, the same key now leaves the page, unlike the press above.
        Press(KeyCode.Escape);
        Assert.True(FrontendFixture.RunUntilMenuState(eMENU_STATE.Settings));
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void Enter_on_a_focused_slot_opens_it_and_is_not_taken_as_its_key()
    {
        var page = OpenPage();
        // Tabs until focus lands on a button in the Throttle row. The limit of 40 stops an endless
        // loop, and the next check reports a row that was never reached.
        for (var i = 0; i < 40 && UiSystem.FocusedButton?.GameObject.Transform.Parent?.GameObject.Name != "Keys" + InputAction.Throttle; i++) Press(KeyCode.Tab);
        Assert.Equal("Keys" + InputAction.Throttle, UiSystem.FocusedButton?.GameObject.Transform.Parent?.GameObject.Name);

        Press(KeyCode.Return);

        Assert.True(page.Busy);
        // The Return that opened the slot must not bind itself, so the old key is still there
        // until K arrives.
        Assert.Equal(KeyCode.UpArrow, KeyBindings.Keys(InputAction.Throttle)[0].Key);
        Press(KeyCode.K);
        // Looks through all the action's keys because Tab may have stopped on either slot of the
        // row.
        Assert.Contains(new KeyChord(KeyCode.K), KeyBindings.Keys(InputAction.Throttle).ToArray());
        Assert.False(page.Busy);
    }

    [Fact]
    public void A_rebound_key_drives_the_car_and_the_old_one_no_longer_does()
    {
        var f = SandboxFixture.Open();
        // Bound while the scene is already running, so the car has to follow the current bindings
        // and not a set read when it was built.
        KeyBindings.SetKey(InputAction.Throttle, 0, new KeyChord(KeyCode.I));
        var start = f.Car.Transform.Position;
        var forward = f.Car.Transform.Forward;

        Input.SetKey(KeyCode.UpArrow, true);
        f.Run(1f);
        Input.SetKey(KeyCode.UpArrow, false);
        Assert.True(f.Car.CurrentSpeed < 0.5f, $"the old key drove at {f.Car.CurrentSpeed:0.0} km/h");

        Input.SetKey(KeyCode.I, true);
        f.Run(2f);
        Input.SetKey(KeyCode.I, false);
        Assert.True(f.Advance(start, forward) > 3f, $"moved {f.Advance(start, forward):0.00} m");
        // A screen built after the change names the new key.
        Engine.LoadSceneNow("Sandbox");
        Engine.Frame(SandboxFixture.Dt);
        Assert.Contains(GameObject.FindObjectsOfType<Text>(), t => t.Value.StartsWith("I ← ↓ → or W", StringComparison.Ordinal));
    }
}
