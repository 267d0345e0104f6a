using System.Globalization;
using Raylib_cs;

namespace Parkway.Desktop.Ui;

/// <summary>
/// A self-check the tests switch on (<see cref="CheckVariable"/> set to a count N): every
/// <see cref="CheckEvery"/> frames in which part of the interface comes from pictures, it is
/// drawn twice more over one opaque ground, once as the screen gets it (pictures and live
/// items) and once with every item drawn straight, and the largest difference of any colour
/// channel is printed; after N such checks the host is asked to stop. The pictures hold
/// premultiplied colour, so the two agree to rounding.
/// </summary>
internal sealed unsafe partial class UiRenderer
{
    public const string CheckVariable = "PARKWAY_HUD_CHECK";
    public const string CheckLine = "hud check:";
    private const int CheckEvery = 150;
    private static readonly Raylib_cs.Color CheckGround = new(70, 110, 150, 255);

    private readonly int _checksWanted = int.TryParse(Environment.GetEnvironmentVariable(CheckVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    private int _checksMade;
    private RenderTexture2D _checkCached, _checkStraight;
    private int _checkFrame;

    private void CheckIfAsked(int width, int height)
    {
        if (_checksMade >= _checksWanted) return;
        var cached = 0;
        foreach (var run in _changes.Runs)
            if (run.Cached) cached += run.Count;
        if (cached == 0 || ++_checkFrame % CheckEvery != 0) return;
        if (_checkCached.Texture.Width != width || _checkCached.Texture.Height != height)
        {
            UnloadCheck();
            _checkCached = Raylib.LoadRenderTexture(width, height);
            _checkStraight = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(_checkCached);
        Raylib.ClearBackground(CheckGround);
        DrawRuns();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_checkStraight);
        Raylib.ClearBackground(CheckGround);
        ScrollRect? clip = null;
        DrawItems(0, _items.Count, ref clip);
        if (clip != null) Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        var difference = LargestDifference(width, height);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{CheckLine} {width}x{height}, {cached} of {_items.Count} items from pictures, largest difference {difference} of 255"));
        if (++_checksMade == _checksWanted) ExitRequest.Ask(0);
    }

    private int LargestDifference(int width, int height)
    {
        var a = (byte*)Rlgl.ReadTexturePixels(_checkCached.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        var b = (byte*)Rlgl.ReadTexturePixels(_checkStraight.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        var largest = 0;
        for (long i = 0, n = (long)width * height * 4; i < n; i++)
            if ((i & 3) != 3) largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        Raylib.MemFree(a);
        Raylib.MemFree(b);
        return largest;
    }

    private void UnloadCheck()
    {
        if (_checkCached.Id != 0) Raylib.UnloadRenderTexture(_checkCached);
        if (_checkStraight.Id != 0) Raylib.UnloadRenderTexture(_checkStraight);
        _checkCached = default;
        _checkStraight = default;
    }
}
