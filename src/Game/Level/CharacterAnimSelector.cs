/*
 * Copies a set of pose flags to the Animator's bool parameters, but only on request. Other code or
 * the editor sets the flags and then _changeState; the next Update clears the request and writes
 * every flag once. The flags are independent, so whoever picks a new pose must also clear the old
 * one.
 */
namespace Parkway.Game.Level;

/// <summary>A pedestrian's animation picked by flags; setting the request flag applies them again.</summary>
public sealed class CharacterAnimSelector : Behaviour
{
    public bool run;
    public bool walk;
    public bool dead;
    public bool idle;
    public bool dancing;
    public bool sitting;
    public bool crouch;
    public bool climbingRope;
    public bool shoot;
    public bool withGun;
    public bool psycoRun;
    public bool slowRun;
    public bool sitOnRoad;
    public bool yelling;
    public bool talkingOnPhone;
    public bool girlTalking;
    public bool tellingSecret;
    public bool hanging;
    /// <summary>
    /// Changing a pose flag has no effect on the Animator until this is true.
    /// </summary>
    public bool _changeState;
    private Animator? _animator;

    protected override void Start() => _animator = GetComponent<Animator>();

    protected override void Update()
    {
        if (!_changeState) return;
        // Cleared before the Animator check, so a request on an object without one is dropped, not
        // repeated each frame.
        _changeState = false;
        if (_animator == null) return;
        // False flags are written as well, which is what switches the previous pose off.
        _animator.SetBool("WithGun", withGun);
        _animator.SetBool("ClimbingRope", climbingRope);
        _animator.SetBool("Dancing", dancing);
        _animator.SetBool("Sitting", sitting);
        _animator.SetBool("PsycoRun", psycoRun);
        _animator.SetBool("TalkingOnPhone", talkingOnPhone);
        _animator.SetBool("GirlTalking", girlTalking);
        _animator.SetBool("TellingSecret", tellingSecret);
        _animator.SetBool("SittingOnRoad", sitOnRoad);
        _animator.SetBool("Yelling", yelling);
        _animator.SetBool("Hanging", hanging);
        _animator.SetBool("Run", run);
        _animator.SetBool("Walk", walk);
        _animator.SetBool("Dead", dead);
        _animator.SetBool("Idle", idle);
        _animator.SetBool("Crouch", crouch);
        _animator.SetBool("Shoot", shoot);
        _animator.SetBool("SlowRun", slowRun);
    }
}
