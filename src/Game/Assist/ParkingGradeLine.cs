namespace Parkway.Game.Assist;

/// <summary>The completed panel's parking line; empty (and so not shown) when the level had no parking.</summary>
public sealed class ParkingGradeLine : Behaviour
{
    public Text? Target;

    protected override void OnEnable()
    {
        if (Target == null) return;
        var grade = ParkingGrades.Latest;
        Target.Value = grade == null ? "" : grade.Describe() + (ParkingGrades.LatestIsBest ? " (your best)" : "");
    }
}
