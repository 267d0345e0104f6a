using Parkway.Game.Audio;

namespace Parkway.Game.Hud;

/// <summary>Press feedback for a button: the click sound and a quick shrink that springs back.</summary>
public sealed class ButtonClickAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.95f;
    private const float LegTime = 0.1f;
    private const float RestoreDelay = 0.25f;

    void IPointerDownHandler.OnPointerDown()
    {
        var image = GetComponent<Image>();
        var button = GetComponent<Button>();
        if (image == null || !image.RaycastTarget || button == null || !button.Interactable) return;
        // A second press starts over rather than fighting the first one's restore.
        TweenEngine.Cancel(GameObject);
        var sounds = SoundManager.staticscript_soundMgr;
        if (sounds != null && sounds.audio_btn != null) sounds.audio_btn.Play();
        TweenEngine.ScaleXY(GameObject, PressedScale, PressedScale, LegTime).SetEase(Ease.InOutExpo);
        TweenEngine.ScaleXY(GameObject, 1f, 1f, LegTime).SetDelay(RestoreDelay).SetEase(Ease.InOutExpo);
    }

    void IPointerUpHandler.OnPointerUp() { }

    /// <summary>A button hidden in mid-press comes back at full size.</summary>
    protected override void OnDisable()
    {
        TweenEngine.CancelFirst(GameObject);
        Transform.LocalScale = Vector3.One;
    }
}
