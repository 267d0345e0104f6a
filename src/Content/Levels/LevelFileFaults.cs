namespace Parkway.Content.Levels;

/// <summary>
/// Gathers every fault found in one level file, so one round of fixes clears them all.
/// Each fault is one line of the message naming file, level or map element, and field; the first line reads as a lone fault would.
/// </summary>
public sealed class LevelFileFaults
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Notes a fault once: two reads through the same missing object name it one time.</summary>
    public void Add(InvalidDataException fault)
    {
        if (!_lines.Contains(fault.Message)) _lines.Add(fault.Message);
    }

    public void Add(string file, int? level, string field, string problem) => Add(LevelFileFault.At(file, level, field, problem));

    public void Add(string file, string? where, string field, string problem) => Add(LevelFileFault.At(file, where, field, problem));

    public void ThrowIfAny()
    {
        if (_lines.Count > 0) throw new InvalidDataException(string.Join('\n', _lines));
    }
}
