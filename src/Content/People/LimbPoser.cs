namespace Parkway.Content.People;

/// <summary>
/// Swings a jointed figure's limbs from its animator's state: the renderer draws primitives,
/// so the walk and the three idles are posed here, after the animator has picked its state.
/// </summary>
public sealed class LimbPoser : Behaviour
{
    private const float StrideSeconds = 0.9f;
    private const float Tau = MathF.PI * 2f;

    public Transform? LeftLeg, RightLeg, LeftArm, RightArm, Head, Torso;
    private Animator? _animator;
    private AnimatorState? _walk, _idle1, _idle2;
    private float _clock;
    private static int _nextPhase;
    // Figures posed every few frames take turns, so no frame poses them all.
    private readonly int _phase = _nextPhase++;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        var c = _animator?.Controller;
        if (c == null) return;
        _walk = c.FindState(PersonAnimations.Walk);
        _idle1 = c.FindState(PersonAnimations.Idle1);
        _idle2 = c.FindState(PersonAnimations.Idle2);
    }

    protected override void LateUpdate()
    {
        if (_animator == null) return;
        _clock += Time.DeltaTime;
        var every = PoseRate.FramesBetweenPoses(Transform.Position, GameObject.Layer);
        if (every == PoseRate.Never || (every > 1 && (Time.FrameCount + _phase) % every != 0)) return;
        var state = _animator.CurrentState;
        if (state != null && state == _walk) Walk(_animator.StateTime);
        else if (state != null && state == _idle1) Wave(_clock);
        else if (state != null && state == _idle2) LookAround(_clock);
        else Stand(_clock);
    }

    private void Walk(float t)
    {
        var s = MathF.Sin(t / StrideSeconds * Tau);
        Swing(LeftLeg, 28f * s, 0f);
        Swing(RightLeg, -28f * s, 0f);
        Swing(LeftArm, -24f * s, -4f);
        Swing(RightArm, 24f * s, 4f);
        Swing(Head, 0f, 0f);
        Bob(MathF.Abs(s) * 0.03f);
    }

    /// <summary>Idle 1: one arm up, waving at the driver.</summary>
    private void Wave(float t)
    {
        Stance();
        Swing(RightArm, 0f, 150f + 20f * MathF.Sin(t * 7f));
        Swing(LeftArm, 0f, -4f);
    }

    /// <summary>Idle 2: hands on hips, looking up and down the road.</summary>
    private void LookAround(float t)
    {
        Stance();
        Swing(LeftArm, 20f, -35f);
        Swing(RightArm, 20f, 35f);
        if (Head != null) Head.LocalRotation = GameMath.Euler(0f, 50f * MathF.Sin(t * 1.3f), 0f);
    }

    /// <summary>Idle 0: standing, breathing.</summary>
    private void Stand(float t)
    {
        Stance();
        var breathe = 2f * MathF.Sin(t * 2f);
        Swing(LeftArm, breathe, -4f);
        Swing(RightArm, breathe, 4f);
    }

    private void Stance()
    {
        Swing(LeftLeg, 0f, 0f);
        Swing(RightLeg, 0f, 0f);
        Swing(Head, 0f, 0f);
        Bob(0f);
    }

    private void Bob(float up)
    {
        if (Torso != null) Torso.LocalPosition = new Vector3(0f, PersonBuilder.TorsoHeight + up, 0f);
    }

    /// <summary>Forward swing about the joint's x axis, sideways lift about z.</summary>
    private static void Swing(Transform? joint, float forward, float sideways)
    {
        if (joint != null) joint.LocalRotation = GameMath.Euler(forward, 0f, sideways);
    }
}
