using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>A panel's line naming why the level failed, written each time the panel opens.</summary>
public sealed class FailCauseLine : Behaviour
{
    public Text? Target;

    protected override void OnEnable()
    {
        if (Target != null) Target.Value = FailCauseText.For(LevelFailure.Cause, LevelFailure.Detail);
    }
}
