using Parkway.Game.State;

namespace Parkway.Game.Camera;

public sealed partial class CamaraSettings
{
    /// <summary>Backing up this long swings the third-person view round; driving forwards this long swings it back.</summary>
    public const float ReverseViewDelay = 0.3f;
    /// <summary>Slower than this (km/h) the car counts as standing: a nudge or a roll does not turn the view.</summary>
    private const float MovingKmh = 1f;

    /// <summary>The marker the pivot was last placed at: the view the player sees, whatever the recorded type says.</summary>
    private GameObject? _pivotAt;
    /// <summary>The reverse view was engaged by backing up with the keys or the pad, not chosen with the R button.</summary>
    private bool _reverseViewFollowsCar;
    private float _heldFor;

    /// <summary>
    /// The keys and the pad back the car up without the R button: from third person the view
    /// follows, turning to the reverse view after a moment of backing and to third person
    /// again after a moment of driving forwards. A view chosen otherwise (cockpit, top view,
    /// R and D) is left alone.
    /// </summary>
    private void FollowReversing()
    {
        var car = mscript_VHCref;
        if (car == null || car.IsDestroyed || gReverce == null || gTPS == null) return;
        var speed = car.SignedSpeed;
        if (!_reverseViewFollowsCar)
        {
            var backing = StaticVAriables.mCamaraState == eCAMARA_TYPE.ThirdPerson && _pivotAt == gTPS
                && car.IsReverse && speed < -MovingKmh;
            if (!Held(backing)) return;
            StaticVAriables.mCamaraState = eCAMARA_TYPE.Reverse;
            PlacePivotAt(gReverce);
            _reverseViewFollowsCar = true;
            return;
        }
        if (StaticVAriables.mCamaraState != eCAMARA_TYPE.Reverse || _pivotAt != gReverce)
        {
            // Another view took over (the toggle, a passenger, R and D): it is the player's now.
            _reverseViewFollowsCar = false;
            _heldFor = 0f;
            return;
        }
        if (!Held(!car.IsReverse && speed > MovingKmh)) return;
        PlacePivotAt(gTPS);
        StaticVAriables.mCamaraState = eCAMARA_TYPE.ThirdPerson;
        _reverseViewFollowsCar = false;
    }

    /// <summary>True once the condition has held for the delay without a break; the count starts again after.</summary>
    private bool Held(bool condition)
    {
        _heldFor = condition ? _heldFor + Time.DeltaTime : 0f;
        if (_heldFor < ReverseViewDelay) return false;
        _heldFor = 0f;
        return true;
    }
}
