namespace Parkway.Bench;

/// <summary>How unevenly a run of per-frame steps is spread: largest minus smallest, as a share of the mean.</summary>
internal sealed class StepSpread
{
    private double _min = double.MaxValue, _max, _sum;
    private int _count;

    public void Add(double step)
    {
        _min = Math.Min(_min, step);
        _max = Math.Max(_max, step);
        _sum += step;
        _count++;
    }

    public double SpreadPercent => _count == 0 || _sum <= 0 ? 0 : (_max - _min) / (_sum / _count) * 100.0;
}
