namespace Parkway.Game.Level;

/// <summary>The passenger's walk and idle animations.</summary>
public sealed class AnimationHandler : Behaviour
{
    public Animator? anim_Char;
    public AnimationHandler? Instance;

    protected override void Start() => Instance = this;

    public void WalkToCar()
    {
        if (anim_Char != null) anim_Char.SetTrigger("WalkState");
    }

    /// <summary>One of the three idles, each equally likely.</summary>
    public void RandomIdle()
    {
        if (anim_Char == null) return;
        anim_Char.SetInteger("IdleType", GameRandom.Range(0, 3));
        anim_Char.SetTrigger("Idle");
    }
}
