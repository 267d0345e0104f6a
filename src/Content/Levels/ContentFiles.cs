namespace Parkway.Content.Levels;

/// <summary>Files shipped beside the game under Data; only plain names inside that folder are accepted.</summary>
public static class ContentFiles
{
    public static string DataFolder => FolderOverride ?? Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>Test hook: reads the content from another folder, to try damaged copies of the files.</summary>
    internal static string? FolderOverride;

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
