/*
 * Checks that HeadlessRunner steps an exact number of frames and that RunUntil stops as soon as
 * its condition holds.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

public sealed class HeadlessRunnerTests
{
    [Fact]
    public void StepsWholeFramesAndRunUntilReportsWhetherTheConditionHeld()
    {
        EngineFixture.Blank();
        HeadlessRunner.Step(3, 0.1f);
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal(0.3f, Time.SinceStart, 0.0001f);

        Assert.True(HeadlessRunner.RunUntil(() => Time.FrameCount >= 10, 100));
        Assert.Equal(10, Time.FrameCount);
        // The condition is tested even with no frames allowed; the failing run below spends all 5,
        // and 10 + 5 = 15.
        Assert.True(HeadlessRunner.RunUntil(() => true, 0));
        Assert.False(HeadlessRunner.RunUntil(() => false, 5));
        Assert.Equal(15, Time.FrameCount);
    }
}
