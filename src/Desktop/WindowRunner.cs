using Parkway.Content;
using Parkway.Desktop.AudioBackend;
using Parkway.Desktop.InputBackend;
using Parkway.Desktop.Rendering;
using Parkway.Desktop.Ui;
using Parkway.Driver;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop;

/// <summary>The windowed loop: input, engine tick, 3D and UI drawing, end of frame.</summary>
internal static class WindowRunner
{
    public static int Run(GameOptions options)
    {
        // The context comes first: the settings the host reads before the window opens are its.
        HostBoot.StartContext(options);
        // Off the main thread: a frame must not pay for reading a type the first time one of its operations is called by name.
        OperationWarmup.Start(typeof(GameSetup).Assembly, typeof(Parkway.Game.State.StaticVAriables).Assembly, typeof(Parkway.Driver.AutoplaySession).Assembly, typeof(Behaviour).Assembly);
        // And every native function bound, so no first call in play pays for its binding.
        NativeWarmup.Start();
        var folder = DataFolder.Resolve(options.DataDir);
        GameSetup.OpenLog(folder);
        var settings = HostSettings.Load(folder);
        // The window opens before the game boots, so it reads the kept window state first; the
        // game's own read of the same file follows.
        SettingsFile.Open(ConfigFolder.Resolve(options.DataDir));
        var window = new WindowState(SettingsFile.Current.Window, options);
        if (!WindowStart.Open(settings, folder, window)) return 1;
        var audio = new RaylibAudio();
        DriverBoot.Open(options);
        DesktopServices.Install(options);

        var renderer = new SceneRenderer();
        // A built scene's meshes and textures are made while the loading screen still shows, in
        // this context and any the driver starts.
        EngineContext.Current.Scenes.Preparer = renderer;
        EngineContext.OnStart(() => EngineContext.Current.Scenes.Preparer = renderer);
        var ui = new UiRenderer(renderer.Textures);
        var input = new RaylibInput();
        FocusPause.Listen();
        var clock = new GameClock();
        var bench = options.Bench ? new BareComparison(renderer, clock) : null;
        var frame = 0;
        var screenshotFailed = false;
        var closed = false;
        while (!(closed = Raylib.WindowShouldClose()))
        {
            bench?.Begin();
            window.Follow();
            bench?.Mark(FramePhase.Window);
            input.Feed();
            bench?.Mark(FramePhase.Input);
            Engine.Tick(clock.Next(Raylib.GetFrameTime()));
            bench?.Mark(FramePhase.Engine);
            if (KeyBindings.Pressed(InputAction.FullScreen)) Raylib.ToggleBorderlessWindowed();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            Guarded.Prepare(ui, width, height);
            bench?.Mark(FramePhase.Interface);
            bench?.BeforeDrawing();
            Guarded.Scene(renderer, width, height);
            bench?.Mark(FramePhase.Scene);
            Guarded.Interface(ui, width, height);
            frame++;
            var last = (options.Frames > 0 && frame >= options.Frames) || HostExit.Requested;
            if (last && options.Screenshot != null && !Screenshot.Save(options.Screenshot)) screenshotFailed = true;
            bench?.Mark(FramePhase.Interface);
            Raylib.EndDrawing();
            bench?.Mark(FramePhase.Swap);
            Engine.EndFrame();
            audio.Update();
            bench?.Mark(FramePhase.AfterSwap);
            bench?.End(SceneManager.ActiveScene, FrameTimer.LevelInPlay);
            if (last) break;
        }
        if (bench != null)
        {
            var name = options.Scene ?? SceneManager.ActiveScene.Name;
            // A world's figures name the level played in it: the busiest ones are benched apart.
            if (options.Scene == null && options.Level is int level) name += ".L" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            bench.Timer.Report(name, "render");
            Console.WriteLine($"bench render.{name}.draws: {renderer.DrawCalls} calls");
            Console.WriteLine($"bench render.{name}.triangles: {renderer.Triangles} triangles");
            bench.Report(name);
        }
        // A window closed mid-drag is kept as it was let go.
        if (closed) window.Keep();
        ui.Unload();
        audio.Close();
        renderer.Unload();
        Raylib.CloseWindow();
        // A picture asked for and not written is a failed run, whatever the game said.
        if (screenshotFailed) return 1;
        return HostExit.CodeOr(0);
    }
}
