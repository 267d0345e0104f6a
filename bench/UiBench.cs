/*
 * Times one frame of a synthetic interface and counts the managed bytes it allocates. Run loads a
 * scene made by Build, whose panels all come from Box, then drives Frame through a warm-up and a
 * measured stretch, and reports averages over the latter. The pause button's handler raises a
 * static click count, which Run checks before reporting, so a run in which input never reached the
 * button throws instead of giving figures.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>
/// A busy screen: 3 canvases, 300 graphics, 60 endless tweens and a button tapped every
/// 10 frames while the draw list is collected each frame, as the host does.
/// </summary>
internal static class UiBench
{
    private const int Panels = 20;
    private const int PartsPerPanel = 14;
    /// <summary>
    /// At 1/60 s a step this is ten simulated seconds, enough for the longest tween, 0.9 s a pass,
    /// to turn round several times before measuring.
    /// </summary>
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 2_000;
    private const float Dt = 1f / 60f;
    private static readonly List<UiDrawItem> Items = new(512);
    private static int _clicks;

    public static void Run(Action<string, double, string> report)
    {
        Debug.Quiet = true;
        EngineContext.Start(new[] { SceneBuilder.FromAction("UiBench", Build) });
        Engine.LoadSceneNow("UiBench");

        for (var i = 0; i < WarmUpFrames; i++) Frame(i);

        // A timestamp, not a stopwatch object: the timer's own 40 bytes were the whole of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredFrames; i++) Frame(i);
        var micros = Stopwatch.GetElapsedTime(start).TotalMicroseconds / MeasuredFrames;
        // Counts this thread's allocations only, so work handed to another thread would not show
        // here.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (_clicks == 0) throw new InvalidOperationException("the bench button never clicked");

        report("ui.frame", micros, "us/frame");
        report("ui.alloc", (double)allocated / MeasuredFrames, "bytes/frame");
        report("ui.drawitems", Items.Count, "items");
        EngineContext.Start();
    }

    private static void Frame(int i)
    {
        // Held for frames 0 to 4 and up for 5 to 9, giving one tap per ten frames; the point lies
        // inside the 120 by 120 pause button.
        Input.SetPointer(new Vector2(60, 60), i % 10 < 5);
        Engine.Tick(Dt);
        UiSystem.CollectDrawList(Items);
        Engine.EndFrame();
    }

    private static void Build()
    {
        for (var c = 0; c < 3; c++)
        {
            var canvasObject = new GameObject("Canvas" + c);
            canvasObject.AddComponent<RectTransform>();
            canvasObject.AddComponent<Canvas>().SortingOrder = c;
            // Whole-number division: 20 / 3 + 1 is 7 panels per canvas, 21 in all.
            for (var p = 0; p < Panels / 3 + 1; p++)
            {
                var panel = Box("Panel" + p, canvasObject.Transform, p * 90, c * 300, 400, 280);
                for (var k = 0; k < PartsPerPanel; k++)
                {
                    var part = Box("Part" + k, panel.Transform, k * 20, k * 10, 60, 40);
                    if (k % 2 == 0) part.AddComponent<Text>().Value = "Part";
                    if (k == 0) TweenEngine.ScaleXY(part, 0.8f, 0.8f, 0.5f).SetLoopPingPong();
                    if (k == 1) TweenEngine.Value(part, 0f, 1f, 0.7f).SetLoopPingPong().SetOnUpdate(part, "Ignored");
                    if (k == 2) TweenEngine.Alpha(part.GetComponent<Image>()!, 0.2f, 0.9f).SetLoopPingPong();
                }
            }
        }
        var top = new GameObject("Top");
        top.AddComponent<RectTransform>();
        // Must outrank canvases 0 to 2, because the first panel also covers the tapped point.
        top.AddComponent<Canvas>().SortingOrder = 10;
        Box("Pause", top.Transform, 0, 0, 120, 120).AddComponent<Button>().OnClick.Add(() => _clicks++);
    }

    private static GameObject Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the box's actual size and the position is
        // its corner.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        go.AddComponent<Image>();
        return go;
    }
}
