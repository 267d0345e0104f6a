using Parkway.Content.Levels;
using Parkway.Content.Scenes;
using Parkway.Game.Frontend;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Frontend;

/// <summary>The loading bar as a player sees it, frame by frame, from the press to the world.</summary>
public sealed class LoadingBarTests
{
    [Theory]
    [InlineData(SceneNames.City, false)]
    [InlineData(SceneNames.Village, true)]
    public void TheBarFillsAtAPaceFromEmptyToFullWithoutStallingOrJumping(string world, bool village)
    {
        FrontendFixture.Fresh();
        StaticVAriables._iCurrentLevel = (village ? WorldGroups.VillageLevels : WorldGroups.CityLevels)[0];
        StaticVAriables._SceneToLoad = world;
        FrontendFixture.Open(SceneNames.Loading);
        var page = GameObject.FindObjectOfType<LoadingPage>()!;
        var shown = new List<float>();
        var waitFrames = 0;
        while (SceneManager.ActiveScene.Name == SceneNames.Loading && shown.Count < 600)
        {
            // Read between the tick and the end of the frame, where the host draws.
            Engine.Tick(FrontendFixture.Dt);
            shown.Add(Shown(page));
            var waiting = !Engine.SceneChangePending;
            Engine.EndFrame();
            if (waiting)
            {
                // The wait the rules fix: the load's own bar is empty and the line is the screen's own.
                waitFrames++;
                Assert.Equal(0f, page._goProgressBar!.FillAmount);
                Assert.Equal(LoadingSceneBuilder.WaitingText, page._goLoadingText!.Value);
            }
        }

        Assert.Equal(world, SceneManager.ActiveScene.Name);
        Assert.InRange(waitFrames, 110, 125);
        Assert.InRange(shown[0], 0f, 0.02f);
        Assert.Equal(1f, shown[^1], 3);
        Assert.Equal("Loading  100%", page._goLoadingText!.Value);
        var still = 0;
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i] >= shown[i - 1], $"frame {i}: the bar went back from {shown[i - 1]} to {shown[i]}");
            Assert.True(shown[i] - shown[i - 1] < 0.1f, $"frame {i}: the bar jumped from {shown[i - 1]} to {shown[i]}");
            still = shown[i] > shown[i - 1] ? 0 : still + 1;
            Assert.True(still <= 1, $"frame {i}: the bar stood still at {shown[i]}");
        }
    }

    [Fact]
    public void TheWaitsStretchStandsStillWhileTimeIsFrozen()
    {
        FrontendFixture.Fresh();
        FrontendFixture.Open(SceneNames.Loading);
        var page = GameObject.FindObjectOfType<LoadingPage>()!;
        FrontendFixture.Seconds(1f);
        var before = page.WaitBar!.FillAmount;
        Assert.InRange(before, 0.4f, 0.6f);
        Time.TimeScale = 0f;
        try
        {
            FrontendFixture.Seconds(1f);
            Assert.Equal(before, page.WaitBar.FillAmount);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    /// <summary>The filled share of the whole bar on screen: the wait's stretch, then the load's.</summary>
    private static float Shown(LoadingPage page)
    {
        var wait = page.WaitBar!;
        var load = page._goProgressBar!;
        var waitWidth = wait.RectTransform!.GetScreenRect().Width;
        var loadWidth = load.RectTransform!.GetScreenRect().Width;
        return (waitWidth * wait.VisibleFill + loadWidth * load.VisibleFill) / (waitWidth + loadWidth);
    }
}
