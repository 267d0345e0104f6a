/*
 * Start launches one tween from 1 to 0, and FadeOut, called by name, writes each value into the
 * image's alpha.
 */
namespace Parkway.Game.Hud;

/// <summary>Fades an image out once, quickly at first, and leaves it invisible.</summary>
public sealed class MakeTextureAlphaZero : Behaviour
{
    public Image? mImg_FadeImage;
    /// <summary>
    /// The tween's duration despite the name, so a larger value fades more slowly.
    /// </summary>
    public float mf_fadeSpeed = 2f;
    public float mf_fadeDelay;
    private bool _warnedNoImage;

    protected override void Start() =>
        TweenEngine.Value(GameObject, 1f, 0f, mf_fadeSpeed).SetDelay(mf_fadeDelay).SetOnUpdate(GameObject, nameof(FadeOut));

    public void FadeOut(float _fadeValue)
    {
        if (mImg_FadeImage == null)
        {
            // FadeOut runs on each tween update, so the flag keeps a missing image to one logged
            // error.
            if (!_warnedNoImage) Debug.LogError($"MakeTextureAlphaZero on '{Name}' has no image to fade.");
            _warnedNoImage = true;
            return;
        }
        mImg_FadeImage.Color = mImg_FadeImage.Color.WithAlpha(_fadeValue);
    }
}
