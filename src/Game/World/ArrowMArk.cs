using System.Collections;

namespace Parkway.Game.World;

/// <summary>Blinks a marker on and off, one <see cref="Delay"/> each way, for as long as it lives.</summary>
public sealed class ArrowMArk : Behaviour
{
    public GameObject? go_arrow;
    public float Delay;
    private WaitForSeconds? _wait;

    protected override void Start() => StartCoroutine(ArrowGlimp());

    private IEnumerator ArrowGlimp()
    {
        while (true)
        {
            // Read afresh each phase, so a changed delay shows at the next one.
            yield return Wait();
            SetArrow(false);
            yield return Wait();
            SetArrow(true);
        }
    }

    /// <summary>The same wait while the delay stays: a blink costs no allocation.</summary>
    private WaitForSeconds Wait() => _wait != null && _wait.Seconds == Delay ? _wait : _wait = new WaitForSeconds(Delay);

    private void SetArrow(bool on)
    {
        if (GameObject.Exists(go_arrow)) go_arrow!.SetActive(on);
    }
}
