namespace Parkway.Content.Levels;

/// <summary>Files shipped beside the game under Data; only plain names inside that folder are accepted.</summary>
public static class ContentFiles
{
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "Data");

    public static string DataPath(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName != Path.GetFileName(fileName) || fileName.Contains("..", StringComparison.Ordinal))
            throw new InvalidDataException($"Level file name '{fileName}' must be a plain file name inside the content folder.");
        var folder = Path.GetFullPath(DataFolder);
        var full = Path.GetFullPath(Path.Combine(folder, fileName));
        if (!full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidDataException($"Level file name '{fileName}' must be a plain file name inside the content folder.");
        return full;
    }
}
