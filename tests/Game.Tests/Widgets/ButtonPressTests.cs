/*
 * Pins down the press animation and click sound of ButtonClickAnimation. Build makes a scene with
 * a sound manager and one button, runs a frame and hands back the button and its audio source. The
 * tests press through UiSystem or call the pointer handler directly, then step time with
 * WidgetScene.Run and read the scale and play count.
 */
using Xunit;
using Parkway.Game.Audio;
using Parkway.Game.Hud;

namespace Parkway.Game.Tests.Widgets;

public sealed class ButtonPressTests
{
    /// <summary>
    /// 441 zero samples at 44100 Hz make a silent clip of 0.01 s.
    /// </summary>
    private static readonly AudioClip Click = new("click", new float[441], 44100);

    private static (Button button, AudioSource sound) Build()
    {
        Button? button = null;
        AudioSource? sound = null;
        WidgetScene.Load(() =>
        {
            var sm = new GameObject("Sound").AddComponent<SoundManager>();
            sound = sm.GameObject.AddComponent<AudioSource>();
            sound.Clip = Click;
            sm.audio_btn = sound;
            var canvas = UiBuilder.Canvas("Ui", 0);
            button = UiBuilder.Button("Play", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f), Color.White, () => { });
            button.GameObject.AddComponent<ButtonClickAnimation>();
        });
        Engine.Frame(0.025f);
        return (button!, sound!);
    }

    private static float ScaleX(Button b) => b.Transform.LocalScale.X;

    [Fact]
    public void A_press_plays_the_click_shrinks_to_95_percent_by_a_tenth_and_is_back_by_0_35_s()
    {
        var (button, sound) = Build();
        // A depth of 2 differs from the other axes, so an animation that wrote one value to all
        // three would show up at the end.
        button.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        Assert.True(UiSystem.Click("Play"));
        Assert.Equal(1, sound.PlayCount);

        WidgetScene.Run(0.1f);
        Assert.Equal(0.95f, ScaleX(button), 3);
        // At 0.25 s the button is still small; the return to full size falls in the following 0.1
        // s.
        WidgetScene.Run(0.15f);
        Assert.Equal(0.95f, ScaleX(button), 3);
        WidgetScene.Run(0.1f);
        Assert.Equal(1f, ScaleX(button), 3);
        Assert.Equal(1f, button.Transform.LocalScale.Y, 3);
        Assert.Equal(2f, button.Transform.LocalScale.Z);
    }

    [Fact]
    public void A_second_press_a_tenth_later_starts_over_and_restores_0_35_s_after_itself()
    {
        var (button, sound) = Build();
        UiSystem.Click("Play");
        WidgetScene.Run(0.1f);
        UiSystem.Click("Play");
        // This is 0.35 s after the first press and 0.25 s after the second. Had the first
        // animation run on, the scale would already be 1 here.
        WidgetScene.Run(0.25f);
        Assert.Equal(0.95f, ScaleX(button), 3);
        WidgetScene.Run(0.1f);
        Assert.Equal(1f, ScaleX(button), 3);
        Assert.Equal(2, sound.PlayCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_press_on_a_button_that_takes_none_gives_no_sound_and_no_shrink(bool interactable, bool pointerTarget)
    {
        var (button, sound) = Build();
        button.Interactable = interactable;
        button.GetComponent<Image>()!.RaycastTarget = pointerTarget;
        // Calling the handler directly goes past UiSystem, so the component itself has to turn the
        // press down.
        var receiver = (IPointerDownHandler)button.GetComponent<ButtonClickAnimation>()!;
        receiver.OnPointerDown();
        WidgetScene.Run(0.1f);

        Assert.Equal(0, sound.PlayCount);
        Assert.Equal(1f, ScaleX(button));
        Assert.False(TweenEngine.IsTweening(button.GameObject));
    }

    [Fact]
    public void A_button_hidden_in_mid_press_comes_back_at_full_size()
    {
        var (button, _) = Build();
        UiSystem.Click("Play");
        WidgetScene.Run(0.05f);
        // Hidden 0.05 s into the press, while the button is still shrinking; the full scale is
        // expected at once, with no further frame.
        button.GameObject.SetActive(false);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
