using Parkway.Content;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Quality;

/// <summary>The interface is laid out from the window size each frame, so a resized window keeps its buttons pressable.</summary>
public sealed class ResizeTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void MenuPlayButtonFollowsAResizeAndAClickAtItsNewCentrePressesIt(int width, int height)
    {
        EngineContext.Start(GameSetup.BuildList);
        Input.SetScreenSize(1280, 720);
        Assert.True(Engine.LoadSceneNow("MenuScene"));
        HeadlessRunner.Step(120);
        var play = UiSystem.FindButton("Play")!.GameObject.GetComponent<RectTransform>()!;
        var before = play.GetScreenRect();

        Input.SetScreenSize(width, height);
        HeadlessRunner.Step(2);
        var after = play.GetScreenRect();
        Assert.NotEqual(before, after);
        Assert.InRange(after.Center.X, 0f, width);
        Assert.InRange(after.Center.Y, 0f, height);
        // The button keeps its place relative to the window's width.
        Assert.Equal(before.Center.X / 1280f, after.Center.X / width, 1);

        Input.SetPointer(after.Center, true);
        HeadlessRunner.Step(1);
        Input.SetPointer(after.Center, false);
        HeadlessRunner.Step(1);
        Assert.Equal("LevelSelection", StaticVAriables._SceneToLoad);
        Assert.Equal(0, Engine.ExceptionCount);
    }
}
