using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.World;

/// <summary>
/// The tailing gauge on the player car: the needle on the distance bar shows how far the
/// followed car is against the reference distance, and leaving the band fails the level.
/// </summary>
public sealed class AI_Followrscript : Behaviour
{
    private const float OffNoseAngle = 45f;
    private const float OffNoseShortening = 5f;
    private const float NeedleRate = 5f;
    private const float DegreesPerRadian = 57.29578f;
    private const float CatchUpResume = 0.5f;

    public Transform? T_targetAI;
    private float mfTotalDIstance;
    private float mfTotalAngle;
    private float TotalMoveArea;
    private float NeedleX;
    public GameObject? _goNeedleBar;
    public GameObject? Needle;
    private Vector3 mvNeedlePOs = Vector3.Zero;
    public float mfMaxDistance;
    private float mfmydistace;
    private Vector3 _mvTarget = Vector3.Zero;
    private bool mbwarning;

    private RectTransform? _needleRect;
    private bool _badReferenceLogged;
    // Every car carries the gauge; only a tailing level links it, so only then is a missing car worth a warning.
    private bool _linked;
    // After a continue from a lost tailing the followed car waits for the player.
    private bool _catchingUp;
    private WaypointMover? _heldMover;

    internal float NeedleOffset => mvNeedlePOs.X;
    internal float ReferenceDistance => mfmydistace;

    /// <summary>Links the gauge to the followed car and the bar; the needle carries on from where it stands.</summary>
    public void InitializeItems()
    {
        _linked = true;
        var target = GameObject.Find(ObjectNames.FollowedCarPath);
        T_targetAI = target?.Transform;
        _goNeedleBar = GameObject.FindWithTag(Tags.NeedleBar);
        if (_goNeedleBar == null)
        {
            Debug.LogError("AI_Followrscript: no active object tagged \"NeedleBar\"; the tailing gauge has no bar.");
            return;
        }
        if (_goNeedleBar.Transform.ChildCount == 0)
        {
            Debug.LogError($"AI_Followrscript: the distance bar '{_goNeedleBar.Name}' has no needle child.");
            return;
        }
        Needle = _goNeedleBar.Transform.GetChild(0).GameObject;
        var barRect = _goNeedleBar.GetComponent<RectTransform>();
        _needleRect = Needle.GetComponent<RectTransform>();
        if (barRect == null || _needleRect == null)
        {
            Debug.LogError("AI_Followrscript: the distance bar or its needle is not a UI rectangle.");
            return;
        }
        TotalMoveArea = barRect.Size.X * 0.5f;
        var anchored = _needleRect.AnchoredPosition;
        mvNeedlePOs = new Vector3(anchored.X, anchored.Y, 0f);
    }

    protected override void Update()
    {
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        if (T_targetAI == null || T_targetAI.IsDestroyed)
        {
            if (_linked && !mbwarning)
            {
                Debug.LogWarning($"AI_Followrscript: no car to follow at \"{ObjectNames.FollowedCarPath}\"; the gauge is idle.");
                mbwarning = true;
            }
            return;
        }
        var a = GaugeValue(Transform.Position, T_targetAI.Position, Transform.Forward);
        if (float.IsNaN(a)) return;
        NeedleX = a * TotalMoveArea;
        var t = GameMath.Clamp01(NeedleRate * Time.DeltaTime);
        mvNeedlePOs.X += (NeedleX - mvNeedlePOs.X) * t;
        if (_needleRect != null) _needleRect.AnchoredPosition = new Vector2(mvNeedlePOs.X, mvNeedlePOs.Y);
        if (_catchingUp && HoldForCatchUp(a)) return;
        // Falling further behind than the band is lost, however far: the gauge value is
        // clamped at twice the reference, so the far end of the bar fails too.
        if (a < -0.99f || a >= 0.99f) CallAddLife();
    }

    /// <summary>
    /// -1 at no distance, 0 at the reference, +1 at twice it or more. NaN when the scene gives
    /// no usable reference distance, so the gauge stands still rather than divide by zero.
    /// </summary>
    private float GaugeValue(Vector3 player, Vector3 target, Vector3 forward)
    {
        _mvTarget = target - player;
        mfTotalDIstance = _mvTarget.Length();
        var d = MathF.Sqrt(_mvTarget.LengthSquared() * forward.LengthSquared());
        mfTotalAngle = d < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(_mvTarget, forward) / d, -1f, 1f)) * DegreesPerRadian;
        // A reference of 5 or less cannot be shortened by 5 without reaching zero or turning
        // negative, which would divide by zero or swing the needle the wrong way: keep it whole.
        mfmydistace = mfTotalAngle > OffNoseAngle && mfMaxDistance > OffNoseShortening
            ? mfMaxDistance - OffNoseShortening
            : mfMaxDistance;
        if (mfmydistace <= 0f)
        {
            if (!_badReferenceLogged)
            {
                Debug.LogError($"AI_Followrscript on '{Name}': reference distance {mfMaxDistance} is not positive; the tailing gauge is idle.");
                _badReferenceLogged = true;
            }
            return float.NaN;
        }
        return Math.Clamp(mfTotalDIstance / mfmydistace - 1f, -1f, 1f);
    }

    /// <summary>
    /// A continue after the followed car got away: it waits where it is until the player is
    /// back within one and a half times the reference distance, or the continue would see it still too far and
    /// raise the offer again at once, for ever.
    /// </summary>
    public void CatchUp()
    {
        _catchingUp = true;
        _heldMover = T_targetAI == null || T_targetAI.IsDestroyed ? null : T_targetAI.GameObject.GetComponentInChildren<WaypointMover>();
        _heldMover?.Pause();
    }

    /// <summary>True while the player is still closing in: the followed car is held and the far end does not fail.</summary>
    private bool HoldForCatchUp(float a)
    {
        var mover = _heldMover != null && !_heldMover.IsDestroyed ? _heldMover : null;
        // Set off again with half the reference still in hand, so a player closing in fast is not on its bumper.
        if (a > CatchUpResume)
        {
            mover?.Pause();
            return true;
        }
        _catchingUp = false;
        mover?.Resume();
        return false;
    }

    private static void CallAddLife()
    {
        LevelFailure.Record(FailCause.LostTailing);
        var hud = UI_handlerScript.Instance;
        if (hud != null) hud.Call_AddLife();
        else Debug.LogOnce("gauge-no-hud", "AI_Followrscript: no heads-up display in the scene, so no continue offer is shown.");
    }
}
