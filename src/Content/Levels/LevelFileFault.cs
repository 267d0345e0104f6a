namespace Parkway.Content.Levels;

/// <summary>Builds the one message shape every level-file fault uses: file, level, field, what is wrong.</summary>
public static class LevelFileFault
{
    public static InvalidDataException At(string file, int? level, string field, string problem)
    {
        var where = level.HasValue ? $"level {level.Value}, " : "";
        return new InvalidDataException($"Level file '{file}': {where}field '{field}': {problem}.");
    }
}
