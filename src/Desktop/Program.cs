/*
 * Parses the command line, then writes the icon files, prints help or version text, or runs the
 * game headless or in a window. The result is the process's exit code: 2 for bad arguments, 1 when
 * the icons cannot be written, otherwise 0 or whatever the runner returns.
 */
using Parkway.Content;

namespace Parkway.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Parkway: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.WriteIcons != null) return WriteIcons(options.WriteIcons);
        if (options.Help || options.Version)
        {
            // Help wins when both flags are set.
            Console.Write(options.Help ? CommandLine.Help() : CommandLine.VersionLine() + "\n");
            return 0;
        }
        try
        {
            return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
        }
        finally
        {
            // Saving waits until the runner is done and its exit code computed; the usage, icon,
            // help and version paths return before the try and skip it.
            PrefsStore.Flush();
            SettingsFile.SaveAtExit();
        }
    }

    private static int WriteIcons(string folder)
    {
        try
        {
            Release.IconFiles.Write(folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Parkway: cannot write the icons into {folder}: {e.Message}");
            return 1;
        }
    }
}
