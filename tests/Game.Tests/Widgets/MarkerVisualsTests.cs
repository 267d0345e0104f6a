/*
 * Checks two small scene components by stepping frames: the blinking of ArrowMArk and the wheel
 * spin of TyreRotation. The arrow test records the time of every visibility change, while the tyre
 * test compares rotations in play and in pause. Both build their objects inside the
 * WidgetScene.Load action, so the components start with that scene.
 */
using Xunit;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Game.Tests.Widgets;

public sealed class MarkerVisualsTests
{
    [Fact]
    public void An_arrow_that_starts_hidden_is_first_shown_after_two_delays_then_blinks()
    {
        GameObject? arrow = null;
        WidgetScene.Load(() =>
        {
            var carrier = new GameObject("Slot").AddComponent<ArrowMArk>();
            arrow = new GameObject("Arrow");
            arrow.SetActive(false);
            carrier.go_arrow = arrow;
            carrier.Delay = 0.5f;
        });

        // The blinking starts on the first frame; times count from there.
        Engine.Frame(0.03125f);
        var shownAt = new List<float>();
        var hiddenAt = new List<float>();
        var was = false;
        // A step is 1/32 s, which a float holds exactly, so the recorded times can be compared
        // without tolerance. A delay of 0.5 s takes 16 steps, and 100 steps reach 3.125 s, just
        // past the third showing.
        for (var i = 1; i <= 100; i++)
        {
            Engine.Frame(0.03125f);
            if (arrow!.ActiveSelf != was) (arrow.ActiveSelf ? shownAt : hiddenAt).Add(i * 0.03125f);
            was = arrow.ActiveSelf;
        }
        Assert.Equal(new[] { 1f, 2f, 3f }, shownAt);
        Assert.Equal(new[] { 1.5f, 2.5f }, hiddenAt);
    }

    [Fact]
    public void Only_direct_children_tagged_Tyre_spin_and_only_in_play()
    {
        GameObject? wheel = null, deep = null, untagged = null;
        WidgetScene.Load(() =>
        {
            var car = new GameObject("Car");
            wheel = new GameObject("Wheel") { Tag = Tags.Tyre };
            wheel.Transform.SetParent(car.Transform, false);
            untagged = new GameObject("Hub");
            untagged.Transform.SetParent(car.Transform, false);
            deep = new GameObject("DeepWheel") { Tag = Tags.Tyre };
            // Tagged like the wheel but one level deeper, so it must stay still, just as the
            // untagged hub does.
            deep.Transform.SetParent(untagged.Transform, false);
            car.AddComponent<TyreRotation>();
        });
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        for (var i = 0; i < 3; i++) Engine.Frame(0.02f);
        // Three frames of 0.02 s in play add up to 30 degrees, and the paused frame below must add
        // none.
        Assert.Equal(30f, wheel!.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(Quaternion.Identity, deep!.Transform.LocalRotation);
        Assert.Equal(Quaternion.Identity, untagged!.Transform.LocalRotation);

        StaticVAriables.mGameState = eGAME_STATE.Pause;
        Engine.Frame(0.02f);
        Assert.Equal(30f, wheel.Transform.LocalEulerAngles.X, 2);
    }
}
