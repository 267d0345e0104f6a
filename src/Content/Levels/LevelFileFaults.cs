namespace Parkway.Content.Levels;

/// <summary>
/// Gathers every fault found in one level file, so one round of fixes clears them all.
/// Each fault is one line of the message naming file, level and field; the first line reads as a lone fault would.
/// </summary>
public sealed class LevelFileFaults
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Add(InvalidDataException fault) => _lines.Add(fault.Message);

    public void Add(string file, int? level, string field, string problem) => Add(LevelFileFault.At(file, level, field, problem));

    public void ThrowIfAny()
    {
        if (_lines.Count > 0) throw new InvalidDataException(string.Join('\n', _lines));
    }
}
