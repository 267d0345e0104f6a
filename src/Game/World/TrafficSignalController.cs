using Parkway.Game.State;

namespace Parkway.Game.World;

/// <summary>
/// A traffic light: an endless red/green cycle that switches its stop line with the red,
/// or a blinking yellow. <see cref="Mypos"/> is 1 while red and 0 while green.
/// </summary>
public sealed class TrafficSignalController : Behaviour
{
    private const float BlinkSeconds = 0.5f;
    private static readonly WaitForSeconds BlinkWait = new(BlinkSeconds);

    public int Mypos;
    public SignalType eSignalTypeState = new();
    public GameObject? _goRedLight;
    public GameObject? _goYellowLight;
    public GameObject? _goGreenLight;
    public GameObject? _goCrossLIne;
    public float miLightTimer;

    // When the running phase ends, in game time. Only the countdown reads it; the cycle times itself.
    private float _phaseEndsAt = float.NaN;

    /// <summary>
    /// Whole seconds left in the current red or green phase, as a junction's countdown shows
    /// them (never 0 while a phase runs); 0 for a blinking light or before the cycle starts.
    /// </summary>
    public int SecondsLeftShown =>
        float.IsNaN(_phaseEndsAt) ? 0 : Math.Max(1, (int)MathF.Ceiling(_phaseEndsAt - Time.SinceStart));

    protected override void Start() => LIghtningFunction();

    private void LIghtningFunction()
    {
        if (eSignalTypeState != null && eSignalTypeState.eSignalType == Signals.Yellow) StartCoroutine(YellowLight());
        else StartCoroutine(TrafficSingal(miLightTimer));
    }

    private IEnumerator<object?> YellowLight()
    {
        while (true)
        {
            yield return BlinkWait;
            Lamps(red: false, yellow: false, green: false);
            yield return BlinkWait;
            Lamps(red: false, yellow: true, green: false);
        }
    }

    private IEnumerator<object?> TrafficSingal(float mfTime)
    {
        if (Mypos != 0 && Mypos != 1)
        {
            // Anything but green counts as green so the light turns red at once, the cautious side.
            Debug.LogWarning($"TrafficSignalController on '{Name}': starting phase {Mypos} is neither 0 nor 1; it starts red.");
            Mypos = 0;
        }
        if (mfTime <= 0f)
            Debug.LogWarning($"TrafficSignalController on '{Name}': phase time {mfTime} s; the light changes every frame.");
        var phase = new WaitForSeconds(mfTime);
        while (true)
        {
            SetActive(_goYellowLight, false);
            if (Mypos == 0)
            {
                Mypos = 1;
                SetActive(_goRedLight, true);
                SetActive(_goGreenLight, false);
                SetActive(_goCrossLIne, true);
                SetActive(_goYellowLight, false);
            }
            else
            {
                Mypos = 0;
                SetActive(_goRedLight, false);
                SetActive(_goGreenLight, true);
                SetActive(_goCrossLIne, false);
                SetActive(_goYellowLight, false);
            }
            // A zero phase still yields, so a badly set light never stalls the frame.
            if (mfTime > 0f)
            {
                _phaseEndsAt = Time.SinceStart + mfTime;
                yield return phase;
            }
            else yield return null;
        }
    }

    private void Lamps(bool red, bool yellow, bool green)
    {
        SetActive(_goYellowLight, yellow);
        SetActive(_goRedLight, red);
        SetActive(_goGreenLight, green);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}
