using Parkway.Game.State;

namespace Parkway.Game.World;

/// <summary>Spins the wheels tagged as tyres directly under the vehicle while the game is in play.</summary>
public sealed class TyreRotation : Behaviour
{
    private const float DegreesPerFrame = 10f;
    public Transform? Tvehicle;
    public List<Transform> myTyre = new();

    protected override void Awake() => Tvehicle = Transform;

    protected override void Start()
    {
        for (var i = 0; i < Tvehicle!.ChildCount; i++)
        {
            var child = Tvehicle.GetChild(i);
            if (child.GameObject.CompareTag(Tags.Tyre)) myTyre.Add(child);
        }
    }

    protected override void Update()
    {
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        // Per frame, not per speed: the wheels only have to look alive.
        for (var i = 0; i < myTyre.Count; i++)
            myTyre[i].Rotate(DegreesPerFrame, 0f, 0f);
    }
}
