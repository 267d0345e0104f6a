namespace Parkway.Content.Levels;

/// <summary>Builds the one message shape every level-file fault uses: file, level or map element, field, what is wrong.</summary>
public static class LevelFileFault
{
    public static InvalidDataException At(string file, int? level, string field, string problem) =>
        At(file, level.HasValue ? $"level {level.Value}" : null, field, problem);

    /// <param name="where">The level ("level 4") or map element ("map roads[1] (north)") the field belongs to; null for the file's top.</param>
    public static InvalidDataException At(string file, string? where, string field, string problem)
    {
        var at = where != null ? where + ", " : "";
        return new InvalidDataException($"Level file '{file}': {at}field '{field}': {problem}.");
    }
}
