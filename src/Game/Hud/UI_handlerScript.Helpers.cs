/*
 * Small helpers through which the other methods touch scene objects that may not be set. Panels
 * and switched objects that are missing are logged under their field name and then skipped, so the
 * display keeps running. RunEntry and RunExit use a panel's animation when it has one and
 * otherwise finish the job themselves.
 */
using Parkway.Game.State;

namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    /// <summary>Star objects hold a lit child "On" when the builder made one; otherwise the star itself shows or hides.</summary>
    private static void SetStar(GameObject? star, bool earned)
    {
        if (star == null) return;
        // With a lit child only that child is switched, so the star object itself keeps its active
        // state.
        var lit = star.Transform.Find(ObjectNames.StarLit);
        if (lit != null) lit.GameObject.SetActive(earned);
        else star.SetActive(earned);
    }

    private void SetCanControl(bool value)
    {
        if (mscript_VHCref != null) mscript_VHCref.CanControl = value;
    }

    private void RunEntry(GameObject? panel, eGAME_STATE next, string field)
    {
        var effects = PanelEffects(panel, field);
        // The state to enter is handed to the animation; only the branch without one sets it here,
        // at once.
        if (effects != null) StartCoroutine(effects.OnEntryAnimation(next));
        else StaticVAriables.mGameState = next; // without the animation the panel must still become usable
    }

    private void RunExit(GameObject? panel, string field)
    {
        var effects = PanelEffects(panel, field);
        if (effects != null) StartCoroutine(effects.OnExitAnimation());
        else panel?.SetActive(false);
    }

    private static PopUpAnimationEffects? PanelEffects(GameObject? panel, string field)
    {
        if (panel == null)
        {
            // The field name is part of the key, so each missing field gets its own log line.
            Debug.LogOnce("hud-missing:" + field, $"HUD: {field} is not set in the scene.");
            return null;
        }
        var effects = panel.GetComponent<PopUpAnimationEffects>();
        if (effects == null) Debug.LogOnce("hud-no-popup:" + field, $"HUD: {field} has no PopUpAnimationEffects; it opens without animating.");
        return effects;
    }

    private static void SetActive(GameObject? go, bool value, string field)
    {
        if (go != null) go.SetActive(value);
        else Debug.LogOnce("hud-missing:" + field, $"HUD: {field} is not set in the scene.");
    }

    private static void SetSprite(GameObject? go, Sprite? sprite)
    {
        var image = go?.GetComponent<Image>();
        // A null sprite is assigned too, which clears the picture.
        if (image != null) image.Sprite = sprite;
    }
}
