/*
 * Holds the option table that drives the command line: Parse finds arguments in it by name, and
 * the usage, the help, the README table and the nearest-name suggestion walk the same array. A
 * switch carries a function that returns changed options. An entry with a value name makes Parse
 * take the next argument and pass it to that entry's parser, which refuses it by returning null
 * with an error. Nearest starts from the first entry, so the array must not be empty.
 */
using System.Globalization;
using Parkway.Content;

namespace Parkway.Desktop;

public static partial class CommandLine
{
    /// <summary>
    /// Every option the host takes, in the order the usage and --help list them, each with the
    /// one line --help prints and the README's table shows (`code` in backticks).
    /// </summary>
    private static readonly CommandLineOption[] Options =
    {
        CommandLineOption.Switch("--help", "list the options, one line each, and exit 0", o => o with { Help = true }),
        CommandLineOption.Switch("--version", "print the game's name and version and exit 0", o => o with { Version = true }),
        new("--data-dir", "DIR", "saved store, settings and log in DIR", DataDir),
        CommandLineOption.Switch("--headless", "no window, no audio; frames of 1/60 s as fast as they run", o => o with { Headless = true }),
        new("--frames", "N", "stop after N frames, exit 0", Frames),
        new("--scene", "NAME", "start at that scene instead of the boot scene", Scene),
        new("--level", "N", "make N (1 to 25) the current level and start its world scene", Level),
        CommandLineOption.Switch("--autoplay", "the built-in driver plays; with `--levels A-B` it plays each level from a fresh game state (progress carries over, so the run opens levels and cars on the way) and prints one line per level: `level N: completed score=S stars=K left=T` or `level N: failed REASON`; exit 0 only if all completed", o => o with { Autoplay = true }),
        CommandLineOption.Switch("--fair", "with `--autoplay`: the driver sees only what a player sees (a light's lit colour and countdown within 60 m, the slot's outline, cars in sight) and drives with a player's hands: 150–250 ms reactions, steering off by up to 10 % of full lock, stops up to 0.3 m off; a failed level names its cause (`failed red-light`, `touched-car`, `tailing`, `time`, `fail-volume`)", o => o with { Fair = true }),
        new("--seed", "N", "with `--fair`: the seed of the fair driver's reactions, steering and stops (default 1); one seed replays the same run", Seed),
        new("--levels", "A-B", "with `--autoplay`: the levels to play, A to B (1 to 25)", Levels),
        CommandLineOption.Switch("--windowed", "open in a window this time, whatever full-screen state was kept", o => o with { FullScreen = false }),
        CommandLineOption.Switch("--fullscreen", "open full screen this time, whatever window state was kept", o => o with { FullScreen = true }),
        new("--size", "WxH", "open a window of W×H pixels this time (at least 960x540), for example `--size 1600x900`", Size),
        new("--screenshot", "FILE", "save the last frame as PNG before exit; exit 1 if it cannot be written", (GameOptions o, string v, out string? error) => { error = null; return o with { Screenshot = v }; }),
        CommandLineOption.Switch("--bench", "print benchmark lines", o => o with { Bench = true }),
        new("--write-icons", "DIR", "write the game's icon as `parkway.png`, `parkway.ico` and `parkway.icns` into DIR and exit 0 (the release script's icons)", (GameOptions o, string v, out string? error) => { error = null; return o with { WriteIcons = v }; }),
    };

    /// <summary>
    /// Both sides must lie within the window limits, bounds included; anything else returns null
    /// with the reason in error, which makes Parse stop.
    /// </summary>
    private static GameOptions? Size(GameOptions o, string v, out string? error)
    {
        var x = v.IndexOfAny(['x', 'X', '×']);
        // The test x > 0 comes first because slicing at -1 would throw. "1600x900" splits at 4
        // into 1600 and 900; "x900" is refused at once, "1600x" leaves an empty height that
        // TryNumber refuses, and "1600x900x2" fails on "900x2".
        var ok = x > 0 && TryNumber(v[..x], out var w) & TryNumber(v[(x + 1)..], out var h)
            && w >= WindowStart.MinWidth && h >= WindowStart.MinHeight && w <= WindowSettings.MaxSide && h <= WindowSettings.MaxSide;
        error = ok ? null : string.Create(CultureInfo.InvariantCulture,
            $"--size wants a width and height in pixels like 1600x900, at least {WindowStart.MinWidth}x{WindowStart.MinHeight}, not '{v}'");
        // The compiler cannot tell from ok that w and h were assigned, so the halves are parsed
        // again; they passed the stricter TryNumber above, so this cannot fail.
        return ok ? o with { WindowSize = (int.Parse(v[..x], CultureInfo.InvariantCulture), int.Parse(v[(x + 1)..], CultureInfo.InvariantCulture)) } : null;
    }
}
