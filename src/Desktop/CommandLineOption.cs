using Parkway.Content;

namespace Parkway.Desktop;

/// <summary>
/// One option of the command line: its name, the name of the value it takes (null for a
/// switch) and how it changes the options; Apply returns null with a one-line reason.
/// </summary>
internal sealed record CommandLineOption(string Name, string? ValueName, CommandLineOption.Applier Apply)
{
    public delegate GameOptions? Applier(GameOptions options, string value, out string? error);

    public static CommandLineOption Switch(string name, Func<GameOptions, GameOptions> set) =>
        new(name, null, (GameOptions o, string _, out string? error) => { error = null; return set(o); });
}
