namespace Parkway.Desktop.Tests;

public sealed class FramePairsTests
{
    /// <summary>Feeds one block of game frames of the given length; true when the block's last frame was the one asked to be recorded.</summary>
    private static bool GameBlock(FramePairs pairs, double ms, int scene = 1)
    {
        var recorded = false;
        for (var i = 0; i < FramePairs.GameBlock; i++)
        {
            Assert.False(pairs.BareDue);
            if (pairs.RecordNext) recorded = i == FramePairs.GameBlock - 1;
            pairs.Game(ms, scene);
        }
        return recorded;
    }

    [Fact]
    public void Each_block_records_its_last_frame_and_then_waits_for_its_replay()
    {
        var pairs = new FramePairs();
        Assert.True(GameBlock(pairs, 10.0));
        Assert.True(pairs.BareDue);
        // Frames while the replay is due do not run into the next block.
        pairs.Game(99.0, 1);
        pairs.Bare(8.0);
        Assert.False(pairs.BareDue);
        Assert.Equal(1, pairs.Pairs);
        Assert.Equal(10.0 / 8.0, pairs.RatioAt(0.5), 9);
        Assert.True(GameBlock(pairs, 10.0));
    }

    [Fact]
    public void The_ratio_is_the_median_pair_so_a_burst_of_load_on_either_half_does_not_move_it()
    {
        var pairs = new FramePairs();
        // Game and bare frames slow down together under load: each pair keeps the same ratio.
        double[] load = { 1.0, 1.6, 1.0, 2.2, 1.3 };
        foreach (var l in load)
        {
            GameBlock(pairs, 12.0 * l);
            pairs.Bare(10.0 * l);
        }
        // A burst that fell on one replay only, and one on one game block only.
        GameBlock(pairs, 12.0);
        pairs.Bare(30.0);
        GameBlock(pairs, 40.0);
        pairs.Bare(10.0);
        Assert.Equal(7, pairs.Pairs);
        Assert.Equal(1.2, pairs.RatioAt(0.5), 9);
    }

    [Fact]
    public void A_block_with_nothing_recorded_or_a_new_scene_starts_the_pairs_afresh()
    {
        var pairs = new FramePairs();
        GameBlock(pairs, 10.0);
        pairs.Bare(0.0);
        Assert.Equal(0, pairs.Pairs);
        GameBlock(pairs, 10.0);
        pairs.Bare(5.0);
        Assert.Equal(1, pairs.Pairs);
        // Half a block, then the scene changes: that half and the old pairs are gone.
        for (var i = 0; i < FramePairs.GameBlock / 2; i++) pairs.Game(10.0, 1);
        Assert.True(GameBlock(pairs, 20.0, scene: 2));
        pairs.Bare(10.0);
        Assert.Equal(1, pairs.Pairs);
        Assert.Equal(2.0, pairs.RatioAt(0.5), 9);
        Assert.Equal(20.0, pairs.GameMilliseconds, 9);
        Assert.Equal(10.0, pairs.BareMilliseconds, 9);
    }
}
