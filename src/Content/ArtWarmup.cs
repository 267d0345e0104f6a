using Parkway.Content.Frontend.Sprites;
using Parkway.Content.Sounds;
using Parkway.Content.Sprites;

namespace Parkway.Content;

/// <summary>
/// Paints the interface art and generates the sounds on a worker from boot on, so that by the
/// time a world is built (after at least the loading screen's two-second wait) they are ready
/// and the main thread never stops for them. Whatever the main thread asks for first it makes
/// itself; the worker then skips it. Everything is generated from fixed seeds, so the result
/// does not depend on which thread made it.
/// </summary>
public static class ArtWarmup
{
    private static readonly Lock Gate = new();
    private static Task? _running;

    /// <summary>Starts the worker once per process; later calls do nothing.</summary>
    public static void Begin()
    {
        lock (Gate)
        {
            _running ??= Task.Factory.StartNew(MakeAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <summary>Waits for the worker (tests and benches that want a settled process).</summary>
    public static void Finish()
    {
        Task? running;
        lock (Gate) running = _running;
        running?.Wait();
    }

    // What the loading screen shows first, then what a world's build asks for, then the rest.
    private static void MakeAll()
    {
        try
        {
            SoundLibrary.Get(nameof(SoundLibrary.LoadingMusic));
            foreach (var name in FrontSprites.Names) FrontSprites.Image(name);
            foreach (var name in HudImages.Names) HudImages.Get(name);
            SoundLibrary.Preload();
        }
        catch (Exception)
        {
            // A maker that fails keeps its fault, and the main thread meets it on first use, where it is reported.
        }
    }
}
