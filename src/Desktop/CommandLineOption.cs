using Parkway.Content;

namespace Parkway.Desktop;

/// <summary>
/// One option of the command line: its name, the name of the value it takes (null for a
/// switch), the one line --help gives it and how it changes the options; Apply returns null
/// with a one-line reason.
/// </summary>
internal sealed record CommandLineOption(string Name, string? ValueName, string Help, CommandLineOption.Applier Apply)
{
    public delegate GameOptions? Applier(GameOptions options, string value, out string? error);

    public static CommandLineOption Switch(string name, string help, Func<GameOptions, GameOptions> set) =>
        new(name, null, help, (GameOptions o, string _, out string? error) => { error = null; return set(o); });
}
