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
        if (options.Help || options.Version)
        {
            Console.Write(options.Help ? CommandLine.Help() : CommandLine.VersionLine() + "\n");
            return 0;
        }
        try
        {
            return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
        }
        finally
        {
            PrefsStore.Flush();
        }
    }
}
