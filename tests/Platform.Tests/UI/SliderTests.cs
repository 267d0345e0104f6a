/*
 * Checks that a Slider's value, its change reports and its fill and handle agree, whether the
 * change comes from the pointer, a step or code. Build makes the slider and returns it with the
 * list of values its OnValueChanged has reported. That list shows when listeners were called, and
 * when they were not.
 */
using GameInput = Parkway.Platform.Input.Input;
using Xunit;

namespace Parkway.Platform.Tests.UI;

public sealed class SliderTests
{
    /// <summary>A 0–100 slider whose track runs from x = 100 to x = 500 at y 100–140 (1080p, so screen = reference pixels).</summary>
    private static (Slider Slider, List<float> Heard) Build()
    {
        var canvas = UiFixture.NewEngineWithCanvas();
        var track = UiFixture.Box("Volume", canvas.Transform, 100, 100, 400, 40);
        var fill = UiFixture.Box("Fill", track.Transform, 0, 0, 0, 0).GetComponent<RectTransform>()!;
        // Box sets the lower anchor and the size to zero, so the fill spans just the part of the
        // track between its anchors.
        fill.AnchorMax = new Vector2(1f, 1f);
        var handle = UiFixture.Box("Handle", track.Transform, 0, 0, 40, 40).GetComponent<RectTransform>()!;
        handle.Pivot = new Vector2(0.5f, 0f);
        // The handle must not catch the pointer, so that a press on it goes to the track beneath.
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var heard = new List<float>();
        slider.OnValueChanged.Add(heard.Add);
        Engine.Frame(UiFixture.Dt);
        return (slider, heard);
    }

    [Fact]
    public void APressPutsTheValueUnderThePointerAndADragCarriesItEvenOffTheTrack()
    {
        var (slider, heard) = Build();
        // The value is the pointer's place along the track: (200 - 100) / 400 * 100 = 25.
        UiFixture.Press(new Vector2(200, 120));
        Assert.Equal(25f, slider.Value);
        Assert.True(slider.IsDragging);

        GameInput.SetPointer(new Vector2(400, 300), true);
        Engine.Frame(UiFixture.Dt);
        Assert.Equal(75f, slider.Value);
        // Past the end the value stops at 100. The release at the same place must not report it
        // again.
        GameInput.SetPointer(new Vector2(900, 300), true);
        Engine.Frame(UiFixture.Dt);
        Assert.Equal(100f, slider.Value);
        UiFixture.Release(new Vector2(900, 300));
        Assert.False(slider.IsDragging);
        Assert.Equal(new[] { 25f, 75f, 100f }, heard);

        // The picture follows: the fill ends and the handle stands where the value is.
        Assert.Equal(500f, slider.FillRect!.GetScreenRect().XMax, 1);
        Assert.Equal(500f, slider.HandleRect!.GetScreenRect().Center.X, 1);
    }

    [Fact]
    public void KeysStepWithinTheRangeAndQuietSettingsAndDisabledSlidersCallNoOne()
    {
        var (slider, heard) = Build();
        slider.SetValueWithoutNotify(98f);
        Assert.Empty(heard);
        Assert.Equal(100f + 0.98f * 400f, slider.HandleRect!.GetScreenRect().Center.X, 1);
        // A step is 5 here: 98 + 5 is cut to 100, and the second step changes nothing, so there is
        // one report.
        slider.Step(+1);
        slider.Step(+1);
        Assert.Equal(new[] { 100f }, heard);
        slider.Step(-1);
        Assert.Equal(95f, slider.Value);
        // NaN must be refused, leaving the old value.
        slider.Value = float.NaN;
        Assert.Equal(95f, slider.Value);

        slider.Interactable = false;
        // On a live slider this tap would set the value to 5.
        UiFixture.Tap(new Vector2(120, 120));
        slider.Step(-1);
        Assert.Equal(95f, slider.Value);
    }
}
