using System.Collections;

namespace Parkway.Bench;

/// <summary>Delayed calls, a routine and a tween that run forever, so their paths are measured too.</summary>
internal sealed class BenchTicker : Behaviour
{
    private static readonly WaitForSeconds Wait = new(0.1f);
    private int _ticks;

    protected override void Start()
    {
        InvokeRepeating(nameof(Tick), 0.05f, 0.05f);
        StartCoroutine(Pulse());
        TweenEngine.MoveLocalY(GameObject, 1f, 0.5f).SetLoopPingPong();
    }

    private void Tick() => _ticks++;

    private IEnumerator Pulse()
    {
        while (true)
        {
            _ticks++;
            yield return Wait;
            yield return null;
        }
    }
}
