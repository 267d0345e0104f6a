using Parkway.Content;
using Parkway.Desktop.AudioBackend;
using Parkway.Desktop.InputBackend;
using Parkway.Desktop.Rendering;
using Parkway.Desktop.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop;

/// <summary>The windowed loop: input, engine tick, 3D and UI drawing, end of frame.</summary>
internal static class WindowRunner
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    private const int SnapshotAfterSamples = 600;
    /// <summary>The smallest window the screens are laid out for.</summary>
    public const int MinWidth = 960;
    public const int MinHeight = 540;

    public static int Run(GameOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        GameSetup.OpenLog(folder);
        var settings = HostSettings.Load(folder);
        if (!OpenWindow(settings, folder)) return 1;
        var audio = new RaylibAudio();
        HostBoot.Boot(options);
        DesktopServices.Install(options);

        var renderer = new SceneRenderer();
        var ui = new UiRenderer(renderer.Textures);
        var input = new RaylibInput();
        FocusPause.EnsureInstalled();
        var bench = options.Bench ? new FrameTimer() : null;
        var snapshot = options.Bench ? new FrameSnapshot() : null;
        var frame = 0;
        var screenshotFailed = false;
        while (!Raylib.WindowShouldClose())
        {
            bench?.Begin();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            input.Feed();
            // The first frame's time covers the boot, which is no part of play.
            Engine.Tick(frame == 0 ? 1f / 60f : Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            // The last frame is the one replayed bare; a level the driver finishes early ends the run, so one mid-play stands in.
            var lastPlanned = options.Frames > 0 && frame + 1 == options.Frames;
            if (snapshot != null && snapshot.Draws.Count == 0 && (lastPlanned || bench!.Samples == SnapshotAfterSamples)) renderer.RecordNextFrame(snapshot);
            Guarded.Run(renderer, ui, width, height);
            frame++;
            var last = (options.Frames > 0 && frame >= options.Frames) || GameSetup.ExitRequested;
            if (last && options.Screenshot != null && !Screenshot.Save(options.Screenshot)) screenshotFailed = true;
            Raylib.EndDrawing();
            Engine.EndFrame();
            audio.Update();
            bench?.End(SceneManager.ActiveScene);
            if (last) break;
        }
        if (bench != null)
        {
            var name = options.Scene ?? SceneManager.ActiveScene.Name;
            // A world's figures name the level played in it: the busiest ones are benched apart.
            if (options.Scene == null && options.Level is int level) name += ".L" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bench.Report(name, "render");
            Console.WriteLine($"bench render.{name}.draws: {renderer.DrawCalls} calls");
            Console.WriteLine($"bench render.{name}.triangles: {renderer.Triangles} triangles");
            if (snapshot!.Draws.Count > 0) BareComparison.Report(name, bench, snapshot);
        }
        ui.Unload();
        audio.Close();
        renderer.Unload();
        Raylib.CloseWindow();
        // A picture asked for and not written is a failed run, whatever the game said.
        if (screenshotFailed) return 1;
        return GameSetup.ExitRequested ? GameSetup.ExitCode : 0;
    }

    private static bool OpenWindow(HostSettings settings, string folder)
    {
        if (!DisplayCheck.TryFind(out var problem))
        {
            Console.Error.WriteLine($"Parkway: cannot open a window: {problem}. --headless runs without one.");
            return false;
        }
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (settings.WantsMultisampling) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, "Parkway");
        DisplayCheck.Release();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Parkway: no window could be opened (no display, or no OpenGL 3.3). --headless runs without one.");
            return false;
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Esc is the game's back and pause key; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        var gl = GraphicsInfo.Renderer();
        if (gl != settings.LastRenderer)
        {
            settings.LastRenderer = gl;
            settings.Save(folder);
        }
        Console.Error.WriteLine($"[info] GL renderer: {(gl.Length > 0 ? gl : "unknown")}, multisampling {(settings.WantsMultisampling ? "on" : "off")}");
        return true;
    }
}
