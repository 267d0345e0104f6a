using Parkway.Game.World;

namespace Parkway.Game.Hud;

/// <summary>
/// The seconds left on the light the car is waiting at, beside the display's signal
/// indicator and only while the indicator shows.
/// </summary>
public sealed class SignalCountdownLabel : Behaviour
{
    private static readonly string[] Numbers = MakeNumbers();

    public GameObject? Plate;
    public Text? Target;
    public Color RedColor = new(1f, 0.3f, 0.25f);
    public Color GreenColor = new(0.35f, 1f, 0.45f);

    // Read when the label is made, so the numbers are not first made the first time a light counts down in play.
    private readonly string[] _numbers = Numbers;
    private int _shown = -1;
    private int _phase = -1;

    protected override void Update()
    {
        var hud = UI_handlerScript.Instance;
        var light = hud?.SignalLight;
        var left = light == null || !IndicatorShowing(hud!) ? 0 : Math.Min(light.SecondsLeftShown, SignalCountdown.MaxShown);
        if (Plate != null && Plate.ActiveSelf != left > 0) Plate.SetActive(left > 0);
        if (left == 0 || Target == null || (left == _shown && light!.Mypos == _phase)) return;
        _shown = left;
        _phase = light!.Mypos;
        Target.Value = _numbers[left];
        Target.Color = _phase == 1 ? RedColor : GreenColor;
    }

    private static bool IndicatorShowing(UI_handlerScript hud) =>
        hud.RedSignal?.ActiveSelf == true || hud.Greensignal?.ActiveSelf == true;

    private static string[] MakeNumbers()
    {
        var numbers = new string[SignalCountdown.MaxShown + 1];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numbers;
    }
}
