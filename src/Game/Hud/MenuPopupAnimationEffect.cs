using System.Collections;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>
/// Opens a front-end page: parts grow overlapping with a springy scale and the menu state is
/// handed over when the last one has started, so the page's buttons wait for it.
/// </summary>
public sealed class MenuPopupAnimationEffect : Behaviour
{
    public GameObject? go_BGpanel;
    public GameObject[] PouUpobjects = Array.Empty<GameObject>();

    public IEnumerator OnEntryAnimation(eMENU_STATE Nextstats)
    {
        foreach (var part in PouUpobjects)
            if (part != null) part.Transform.LocalScale = Vector3.Zero;
        var bg = BackgroundImage();
        if (bg != null) bg.Color = new Color(1f, 1f, 1f, 0f);
        yield return new WaitForSeconds(0.05f);
        Transform.LocalPosition = Vector3.Zero;
        if (bg != null) TweenEngine.Value(go_BGpanel!, 0f, 1f, 0.5f).SetOnUpdate(GameObject, "OnPanelFade");
        foreach (var part in PouUpobjects)
        {
            if (part != null) TweenEngine.Scale(part, Vector3.One, 0.65f).SetEase(Ease.Spring);
            yield return new WaitForSeconds(0.1f);
        }
        StaticVAriables.mMenuState = Nextstats;
    }

    public IEnumerator OnExitAnimation()
    {
        yield return new WaitForSeconds(0.1f);
        GameObject.SetActive(false);
    }

    public void OnPanelFade(float value)
    {
        var bg = BackgroundImage();
        if (bg != null) bg.Color = bg.Color.WithAlpha(value);
    }

    private Image? BackgroundImage() => go_BGpanel != null ? go_BGpanel.GetComponent<Image>() : null;
}
