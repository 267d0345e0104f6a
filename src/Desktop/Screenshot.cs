using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>Saves what is on the back buffer as a PNG, wherever the path says (not raylib's working folder).</summary>
internal static unsafe class Screenshot
{
    public static bool Save(string path)
    {
        // 2D drawing is batched; flush it or the picture misses the UI.
        Rlgl.DrawRenderBatchActive();
        var image = ScreenResolve.Load();
        try
        {
            var size = 0;
            var data = Raylib.ExportImageToMemory(image, ".png".ToUtf8Buffer().AsPointer(), &size);
            if (data == null || size <= 0)
            {
                Console.Error.WriteLine($"Parkway: the screenshot could not be encoded.");
                return false;
            }
            try
            {
                var full = Path.GetFullPath(path);
                var folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(data, size).ToArray());
                return true;
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Parkway: the screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
