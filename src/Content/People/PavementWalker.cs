/*
 * Moves a figure back and forth on the straight line between From and To. Start puts it at From;
 * each Update either counts down a pause or takes one step towards the goal. On arrival the goal
 * flips and the pause begins, so one path of code serves both ends.
 */
using Parkway.Game.Level;

namespace Parkway.Content.People;

/// <summary>
/// Strolls a pedestrian between two spots on the pavement, stopping a while at each end; it
/// raises the figure's walk flag through its animation selector.
/// </summary>
public sealed class PavementWalker : Behaviour
{
    /// <summary>
    /// Start reads From, so set both ends before it runs.
    /// </summary>
    public Vector3 From;
    public Vector3 To;
    public float Speed = 1.3f;
    public float PauseSeconds = 3f;

    private CharacterAnimSelector? _selector;
    private bool _towardsTo = true;
    private float _pause;

    protected override void Start()
    {
        _selector = GetComponent<CharacterAnimSelector>();
        Transform.Position = From;
        SetWalking(true);
    }

    protected override void Update()
    {
        if (_pause > 0f)
        {
            _pause -= Time.DeltaTime;
            if (_pause <= 0f) SetWalking(true);
            return;
        }
        var goal = _towardsTo ? To : From;
        var here = Transform.Position;
        var step = GameMath.MoveTowards(here, goal, Speed * Time.DeltaTime);
        Transform.Position = step;
        var heading = goal - here;
        // Aiming at the figure's own height keeps it upright; within 1 mm of the goal the last
        // facing stays.
        if (heading.LengthSquared() > 1e-6f) Transform.LookAt(new Vector3(goal.X, here.Y, goal.Z));
        // A squared distance, so arrival means within 1 cm.
        if (Vector3.DistanceSquared(step, goal) > 1e-4f) return;
        _towardsTo = !_towardsTo;
        _pause = PauseSeconds;
        SetWalking(false);
    }

    private void SetWalking(bool walking)
    {
        if (_selector == null) return;
        _selector.walk = walking;
        _selector.idle = !walking;
        _selector._changeState = true;
    }
}
