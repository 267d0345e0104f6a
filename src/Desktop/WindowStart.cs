using Raylib_cs;

namespace Parkway.Desktop;

/// <summary>
/// Opens the window and its GL context, or says in one line why not: the display is checked
/// before raylib is asked (it crashes rather than fails without one), and the context after.
/// </summary>
internal static class WindowStart
{
    /// <summary>The smallest window the screens are laid out for.</summary>
    public const int MinWidth = 960;
    public const int MinHeight = 540;
    private const int GlMajor = 3;
    private const int GlMinor = 3;

    private const string Headless = " --headless runs without one.";
    public const string SkipCheckVariable = "PARKWAY_SKIP_DISPLAY_CHECK";

    public static bool Open(HostSettings settings, string folder, WindowState state)
    {
        // The check can be skipped to prove that the guard below holds on its own.
        if (Environment.GetEnvironmentVariable(SkipCheckVariable) != "1" && !DisplayCheck.TryFind(out var problem))
        {
            Console.Error.WriteLine($"Parkway: cannot open a window: {problem}.{Headless}");
            return false;
        }
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        var multisampling = WantsMultisampling(settings);
        if (multisampling) flags |= ConfigFlags.Msaa4xHint;
        NativeChatter.Quieten();
        Raylib.SetConfigFlags(flags);
        NativeFaultGuard.Run($"Parkway: cannot open a window: the graphics library failed while opening it (see the log).{Headless}",
            () => Raylib.InitWindow(state.OpeningSize.Width, state.OpeningSize.Height, "Parkway"));
        DisplayCheck.Release();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"Parkway: cannot open a window: the display gave no window with OpenGL {GlMajor}.{GlMinor}.{Headless}");
            return false;
        }
        var version = GraphicsInfo.Version();
        var (major, minor) = GraphicsInfo.ParseVersion(version);
        // An unreadable version (no GL library of that name here) is no proof of an old one.
        if (version.Length > 0 && (major < GlMajor || (major == GlMajor && minor < GlMinor)))
        {
            Raylib.CloseWindow();
            Console.Error.WriteLine($"Parkway: cannot open a window: the graphics driver offers OpenGL {major}.{minor}, older than the {GlMajor}.{GlMinor} the game needs.{Headless}");
            return false;
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        state.Apply();
        Release.WindowIcon.Set();
        // Esc is the game's back and pause key; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        var gl = GraphicsInfo.Renderer();
        if (gl != settings.LastRenderer)
        {
            settings.LastRenderer = gl;
            settings.Save(folder);
        }
        ChoosePreset(gl);
        Debug.Log($"GL renderer: {(gl.Length > 0 ? gl : "unknown")}, OpenGL {version}, multisampling {(multisampling ? "on" : "off")}, graphics {SettingsFile.Current.Graphics.Preset}");
        return true;
    }

    private static bool WantsMultisampling(HostSettings settings) =>
        Multisamples(settings.Multisampling, SettingsFile.Current.Graphics.Chosen, settings.LastRenderer);

    /// <summary>
    /// Whether the window asks for multisampling: host.json's "on" or "off", else ("auto") the
    /// High preset, on any driver (software GL draws it correctly, only slower). Before any preset
    /// is chosen the window opens before the driver can be asked, so a hardware GL seen by a
    /// previous run stands for the High that the first start will pick.
    /// </summary>
    public static bool Multisamples(string choice, GraphicsPreset? chosen, string lastRenderer) => choice switch
    {
        "on" => true,
        "off" => false,
        _ => chosen == GraphicsPreset.High || (chosen == null && PresetFor(lastRenderer) == GraphicsPreset.High),
    };

    /// <summary>At the first start the driver picks the preset: software GL gets Low, any other High.</summary>
    private static void ChoosePreset(string renderer)
    {
        var graphics = SettingsFile.Current.Graphics;
        if (graphics.Chosen != null) return;
        graphics.Choose(PresetFor(renderer));
        SettingsFile.MarkChanged();
    }

    public static GraphicsPreset PresetFor(string renderer) =>
        renderer.Length == 0 || GraphicsInfo.IsSoftware(renderer) ? GraphicsPreset.Low : GraphicsPreset.High;
}
