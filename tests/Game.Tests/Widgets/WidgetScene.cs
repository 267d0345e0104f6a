using Parkway.Game.State;

namespace Parkway.Game.Tests.Widgets;

/// <summary>Runs a one-off scene built by the given action, from a clean engine and game state.</summary>
internal static class WidgetScene
{
    public static void Load(Action build)
    {
        EngineContext.Start(new[] { SceneBuilder.FromAction("Widgets", build) });
        Engine.LoadSceneNow("Widgets");
    }

    /// <summary>Steps frames until the clock has moved on by the given seconds (exact for binary fractions).</summary>
    public static void Run(float seconds, float dt = 0.025f)
    {
        var frames = (int)MathF.Round(seconds / dt);
        for (var i = 0; i < frames; i++) Engine.Frame(dt);
    }
}
