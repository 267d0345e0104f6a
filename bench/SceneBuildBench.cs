using Parkway.Content;
using Parkway.Content.Levels;
using Parkway.Game.State;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Parkway.Bench;

/// <summary>How long each scene of the build takes from nothing to active, cold and warm.</summary>
internal static class SceneBuildBench
{
    private const int WarmBuilds = 3;

    public static void Run(Action<string, double, string> report)
    {
        Debug.Quiet = true;
        foreach (var scene in GameSetup.BuildList)
        {
            var cold = BuildMilliseconds(scene.Name);
            var warm = new double[WarmBuilds];
            for (var i = 0; i < WarmBuilds; i++) warm[i] = BuildMilliseconds(scene.Name);
            Array.Sort(warm);
            report($"build.{scene.Name}.cold", cold, "ms");
            report($"build.{scene.Name}", warm[WarmBuilds / 2], "ms");
        }
        EngineContext.Start();
    }

    private static double BuildMilliseconds(string name)
    {
        // A world scene shows its first level, as it does when a player picks that level.
        EngineContext.Start(GameSetup.BuildList);
        if (name == SceneNames.City) StaticVAriables._iCurrentLevel = WorldGroups.CityLevels[0];
        if (name == SceneNames.Village) StaticVAriables._iCurrentLevel = WorldGroups.VillageLevels[0];
        var timer = Stopwatch.StartNew();
        if (!Engine.LoadSceneNow(name)) throw new InvalidOperationException($"scene {name} did not build");
        return timer.Elapsed.TotalMilliseconds;
    }
}
