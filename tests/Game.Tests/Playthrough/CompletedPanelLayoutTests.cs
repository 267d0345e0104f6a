/*
 * Opens the completed panel through the HUD fixture, steps one frame, then compares screen
 * rectangles. Each star, enlarged by the swing factor, must stay clear of the title and the score
 * texts, so a layout change that brings them closer fails with the names of both.
 */
using Parkway.Game.Tests.Hud;
using Xunit;

namespace Parkway.Game.Tests.Playthrough;

/// <summary>The completed panel as a player sees it: the swinging stars never cover the title or a score.</summary>
public sealed class CompletedPanelLayoutTests
{
    private const float Swing = 1.12f;

    [Fact]
    public void StarsAtFullSwingStayClearOfTitleAndScores()
    {
        var f = HudFixture.Open();
        var panel = f.Handler.go_Levelcompleted!;
        panel.SetActive(true);
        Engine.Frame(HudFixture.Dt);
        var others = new[] { "Title", "Scores/ScoreCaption", "Scores/BestCaption", "Scores/Score", "Scores/BestScore" };
        foreach (var star in new[] { f.Handler._goStar1!, f.Handler._goStar2!, f.Handler._goStar3! })
        {
            var r = Grown(Rect(star), Swing);
            foreach (var name in others)
                Assert.False(Overlap(r, Rect(panel.Transform.Find(name)!.GameObject)), $"{star.Name} covers {name}");
        }
    }

    private static ScreenRect Rect(GameObject go) => go.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Scales about the centre: at 1.12 a star 100 wide centred on 200 spans 144 to 256 instead of
    /// 150 to 250.
    /// </summary>
    private static ScreenRect Grown(ScreenRect r, float k) =>
        new(r.Center.X - r.Width * k / 2f, r.Center.Y - r.Height * k / 2f, r.Width * k, r.Height * k);

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
