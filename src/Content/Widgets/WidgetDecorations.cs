using Parkway.Game.Hud;

namespace Parkway.Content.Widgets;

/// <summary>One-line hooks for the scene builders: press feedback, pulses, swings, a fading splash, the frame counter.</summary>
public static class WidgetDecorations
{
    public const int FrameCounterSortingOrder = 100;

    /// <summary>The click sound and the shrink on press; the button keeps its own click calls.</summary>
    public static ButtonClickAnimation AddClickAnimation(GameObject button) =>
        button.GetComponent<ButtonClickAnimation>() ?? button.AddComponent<ButtonClickAnimation>();

    /// <summary>An endless beat for a widget that asks to be pressed.</summary>
    public static void Pulse(GameObject widget)
    {
        if (widget.GetComponent<pinpongeffects>() == null) widget.AddComponent<pinpongeffects>();
    }

    /// <summary>
    /// Pulses a button's caption rather than the button, so the pulse never fights a panel's
    /// entry pop on the button itself (or the press feedback, which stops the button's tweens).
    /// </summary>
    public static void PulseCaption(GameObject button)
    {
        var caption = button.Transform.Find("Caption");
        Pulse(caption != null ? caption.GameObject : button);
    }

    /// <summary>An endless slow grow-and-shrink.</summary>
    public static TweenLoop Swing(GameObject widget, float seconds = 1.5f, float factor = 1.1f)
    {
        var loop = widget.AddComponent<TweenLoop>();
        loop.SetSwing(seconds, factor);
        return loop;
    }

    /// <summary>A full-screen sheet over the canvas that fades away once, after a short hold.</summary>
    public static MakeTextureAlphaZero FadingSplash(Transform canvas, Color colour, float delay = 0.2f, float seconds = 1.2f)
    {
        var sheet = UiBuilder.Fill("Splash", canvas).GameObject;
        var image = sheet.AddComponent<Image>();
        image.Color = colour;
        // It must never swallow the presses meant for the page it uncovers.
        image.RaycastTarget = false;
        var fade = sheet.AddComponent<MakeTextureAlphaZero>();
        fade.mImg_FadeImage = image;
        fade.mf_fadeDelay = delay;
        fade.mf_fadeSpeed = seconds;
        return fade;
    }

    /// <summary>The frames-per-second label at the bottom centre, on top of every layer, shown and hidden with F3.</summary>
    public static FPS_count AddFrameCounter(Transform canvasRoot)
    {
        var layer = UiBuilder.Fill("FrameCounter", canvasRoot).GameObject;
        layer.AddComponent<Canvas>().SortingOrder = FrameCounterSortingOrder;
        // A developer's readout over whatever the screen shows, never in a player's way for long.
        layer.AddComponent<UiOverlay>();
        var label = UiBuilder.Text("FPS", layer.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(240f, 48f), "FPS: 0", 32f, new Color(1f, 1f, 0.6f));
        label.Bold = true;
        label.Effect = TextEffect.Outline;
        var counter = label.GameObject.AddComponent<FPS_count>();
        counter.mText_fpsDisplay = label;
        layer.AddComponent<FpsToggle>().Label = label;
        return counter;
    }
}
