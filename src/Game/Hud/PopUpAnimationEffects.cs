using System.Collections;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>
/// Opens an in-game panel by growing its parts one after the other and only then hands the
/// game its next state, so the panel's buttons stay dead until it has finished opening.
/// </summary>
public sealed class PopUpAnimationEffects : Behaviour
{
    public GameObject[] PopUpObjects = Array.Empty<GameObject>();
    public GameObject? BG_panel;

    /// <summary>The entry routine, not yet started: the caller runs it as its own routine.</summary>
    public IEnumerator OnEntryAnimation(eGAME_STATE nextstat)
    {
        if (TweenEngine.IsTweening(GameObject)) TweenEngine.CancelFirst(GameObject);
        foreach (var part in PopUpObjects)
            if (part != null) part.Transform.LocalScale = Vector3.Zero;
        var bg = BackgroundImage();
        if (bg != null) bg.Color = new Color(1f, 1f, 1f, 0f);
        yield return new WaitForSeconds(0.1f);
        if (bg != null) TweenEngine.Value(BG_panel!, 0f, 1f, 0.1f).SetOnUpdate(GameObject, "OnPanelFade");
        yield return new WaitForSeconds(0.15f);
        foreach (var part in PopUpObjects)
        {
            if (part != null) TweenEngine.Scale(part, Vector3.One, 0.05f).SetEase(Ease.Spring);
            yield return new WaitForSeconds(0.035f);
        }
        yield return new WaitForSeconds(0.05f);
        StaticVAriables.mGameState = nextstat;
    }

    /// <summary>Waits briefly and puts the panel away; the caller sets whatever state it wants.</summary>
    public IEnumerator OnExitAnimation()
    {
        yield return new WaitForSeconds(0.3f);
        GameObject.SetActive(false);
    }

    /// <summary>The background's fade-in, driven by the entry's value run.</summary>
    public void OnPanelFade(float value)
    {
        var bg = BackgroundImage();
        if (bg != null) bg.Color = bg.Color.WithAlpha(value);
    }

    private Image? BackgroundImage() => BG_panel != null ? BG_panel.GetComponent<Image>() : null;
}
