using Parkway.Game.State;

namespace Parkway.Game.Tests.World;

/// <summary>A one-scene engine built from a setup action, in play, with a fixed frame.</summary>
internal static class SceneFixture
{
    public const float Frame = 1f / 60f;

    public static void Load(Action populate, string name = "Fixture")
    {
        Debug.Recent.Clear();
        EngineContext.Start(new[] { SceneBuilder.FromAction(name, populate) });
        GameRandom.Seed(11);
        Engine.LoadSceneNow(name);
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
    }

    public static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Frame(Frame);
    }

    /// <summary>Frames of play until the engine clock has moved on by the given seconds.</summary>
    public static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));
}
