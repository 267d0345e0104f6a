using System.Collections;

namespace Parkway.Game.World;

/// <summary>Blinks a marker on and off, one <see cref="Delay"/> each way, for as long as it lives.</summary>
public sealed class ArrowMArk : Behaviour
{
    public GameObject? go_arrow;
    public float Delay;

    protected override void Start() => StartCoroutine(ArrowGlimp());

    private IEnumerator ArrowGlimp()
    {
        while (true)
        {
            // Read afresh each phase, so a changed delay shows at the next one.
            yield return new WaitForSeconds(Delay);
            SetArrow(false);
            yield return new WaitForSeconds(Delay);
            SetArrow(true);
        }
    }

    private void SetArrow(bool on)
    {
        if (GameObject.Exists(go_arrow)) go_arrow!.SetActive(on);
    }
}
