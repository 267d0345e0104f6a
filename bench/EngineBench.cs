using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>
/// Engine cost per frame for a scene of 2,000 objects carrying 5,000 updating components,
/// and what a steady frame allocates.
/// </summary>
internal static class EngineBench
{
    public const int Objects = 2_000;
    public const int UpdatingComponents = 5_000;
    private const int ChildrenPerRoot = 4;
    private const int WarmUpFrames = 300;
    // Long enough for the JIT to finish its optimised tier before anything is timed.
    private const double WarmUpSeconds = 1.5;
    private const int MeasuredFrames = 1_000;
    private const int TimedBlocks = 10;
    private const float Dt = 1f / 60f;

    public static void Run(Action<string, double, string> report)
    {
        Debug.Quiet = true;
        // The services a played frame always runs: pointer input for the UI, and tweens.
        EngineContext.Start(new[] { SceneBuilder.FromAction("Bench", Build) });
        Engine.LoadSceneNow("Bench");
        if (Engine.ActiveBehaviourCount != UpdatingComponents)
            throw new InvalidOperationException($"bench scene has {Engine.ActiveBehaviourCount} updating components");

        var warmUp = Stopwatch.StartNew();
        for (var i = 0; i < WarmUpFrames || warmUp.Elapsed.TotalSeconds < WarmUpSeconds; i++) Engine.Frame(Dt);

        if (TweenEngine.RunningCount == 0) throw new InvalidOperationException("bench tweens are not running");

        var frameMicroseconds = MedianBlockMicroseconds();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) Engine.Frame(Dt);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        report("engine.frame", frameMicroseconds, "us/frame");
        report("engine.alloc", (double)allocated / MeasuredFrames, "bytes/frame");
        EngineContext.Start();
    }

    /// <summary>Per-frame time of the median block, so a busy neighbour on the machine skews it less.</summary>
    private static double MedianBlockMicroseconds()
    {
        var blocks = new double[TimedBlocks];
        var framesPerBlock = MeasuredFrames / TimedBlocks;
        for (var b = 0; b < TimedBlocks; b++)
        {
            var timer = Stopwatch.StartNew();
            for (var i = 0; i < framesPerBlock; i++) Engine.Frame(Dt);
            blocks[b] = timer.Elapsed.TotalMicroseconds / framesPerBlock;
        }
        Array.Sort(blocks);
        return blocks[TimedBlocks / 2];
    }

    /// <summary>400 small trees of five objects; every object has two scripts, every other a third.</summary>
    private static void Build()
    {
        var made = 0;
        for (var r = 0; made < Objects; r++)
        {
            var root = Populate(new GameObject("Block" + r), made++);
            for (var c = 0; c < ChildrenPerRoot && made < Objects; c++)
            {
                var child = Populate(new GameObject("Part" + c), made++);
                child.Transform.SetParent(root.Transform, false);
            }
        }
    }

    private static GameObject Populate(GameObject go, int index)
    {
        go.AddComponent<BenchUpdater>().MovesTransform = index % 10 == 0;
        go.AddComponent<BenchFixedUpdater>();
        if (index == Objects - 1) go.Tag = BenchFinder.FoundTag;
        if (index % 2 == 0)
        {
            if (index % 40 == 0) go.AddComponent<BenchTicker>();
            else if (index == 2) go.AddComponent<BenchFinder>();
            else go.AddComponent<BenchUpdater>();
        }
        return go;
    }
}
