using Parkway.Game.Level;

namespace Parkway.Game.Hud;

/// <summary>
/// The continue offer's body: what "Continue" gives, with the real clock it leaves, such as
/// "Carry on from here with 00:20 on the clock." Rewritten only when that clock changes.
/// </summary>
public sealed class ContinueOfferBody : Behaviour
{
    public const string FromHere = "Carry on from here with ";
    public const string FromSavePoint = "Carry on from the last save point with ";
    public const string OnTheClock = " on the clock.";

    public Text? Target;
    private int _shownSeconds = -1;
    private bool _shownSavePoint;

    protected override void OnEnable()
    {
        _shownSeconds = -1;
        Refresh();
    }

    // A failure raised by the tailing gauge leaves the clock running for the half second before the freeze.
    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Target == null) return;
        var seconds = SecondsAfterContinue(LevelManagerScript.GamePlayTimer);
        var savePoint = LevelManagerScript.ContinueGoesToSavePoint;
        if (seconds == _shownSeconds && savePoint == _shownSavePoint) return;
        _shownSeconds = seconds;
        _shownSavePoint = savePoint;
        Target.Value = For(seconds, savePoint);
    }

    /// <summary>The whole seconds the clock will show after "Continue", rounded up as the timer shows them.</summary>
    public static int SecondsAfterContinue(float secondsLeft) =>
        (int)MathF.Ceiling(MathF.Max(secondsLeft, LevelManagerScript.ContinueSeconds));

    public static string For(int seconds, bool toSavePoint) =>
        (toSavePoint ? FromSavePoint : FromHere) + ClockText.For(seconds / 60, seconds % 60) + OnTheClock;
}
