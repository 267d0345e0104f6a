using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// The lock look of a level tile answers a press: the tile shakes and a toast names the open
/// level to finish next. The tile itself still takes no presses, so a locked level never starts.
/// </summary>
public sealed class LockedLevelTile : Behaviour
{
    private const float ShakeSeconds = 0.4f;
    private const float ShakeWidth = 14f;

    public int Level;
    private float _shakeLeft;
    private RectTransform? _rect;

    public bool IsShaking => _shakeLeft > 0f;

    protected override void Awake() => _rect = GetComponent<RectTransform>();

    public void OnPressed()
    {
        if (StaticVAriables.mMenuState != eMENU_STATE.LevelSelection) return;
        _shakeLeft = ShakeSeconds;
        // The level a player can drive next, not the one just below: that one may be shut too.
        var next = Math.Min(Level - 1, LevelUnlockSystem.SavedUnlockedLevels());
        ToastMessage.Say("Finish level " + next.ToString(System.Globalization.CultureInfo.InvariantCulture) + " first");
    }

    protected override void Update()
    {
        if (_shakeLeft <= 0f || _rect == null) return;
        _shakeLeft = MathF.Max(0f, _shakeLeft - Time.UnscaledDeltaTime);
        var fade = _shakeLeft / ShakeSeconds;
        var x = MathF.Sin(_shakeLeft * 60f) * ShakeWidth * fade;
        _rect.AnchoredPosition = new Vector2(x, _rect.AnchoredPosition.Y);
    }

    protected override void OnDisable()
    {
        _shakeLeft = 0f;
        if (_rect != null) _rect.AnchoredPosition = new Vector2(0f, _rect.AnchoredPosition.Y);
    }
}
