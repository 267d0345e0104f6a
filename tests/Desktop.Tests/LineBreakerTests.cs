/*
 * Checks line breaking with a made-up measure of ten pixels a byte, so expected breaks can be
 * worked out by counting characters. The breaker fills a list with byte ranges into the
 * zero-terminated UTF-8 buffer, and the tests turn those ranges back into text.
 */
using System.Text;
using Parkway.Desktop.Ui;
using Xunit;

namespace Parkway.Desktop.Tests;

public sealed class LineBreakerTests
{
    /// <summary>Ten pixels a byte, up to the terminator.</summary>
    private struct TenPerByte : ILineMeasure
    {
        /// <summary>
        /// Relies on a zero byte at or after the start; without one the loop would run off the
        /// array.
        /// </summary>
        public float Measure(byte[] utf8, int from)
        {
            var n = 0;
            while (utf8[from + n] != 0) n++;
            return n * 10f;
        }
    }

    /// <summary>
    /// At 75 pixels "one two" (70) fits and "one two three" (130) does not, so the break falls at
    /// the second space.
    /// </summary>
    [Theory]
    [InlineData("one two three", 75f, "one two|three")]
    [InlineData("one two three", 1000f, "one two three")]
    [InlineData("unbreakable word", 50f, "unbreakable|word")]
    [InlineData("first\nsecond line", 70f, "first|second|line")]
    [InlineData("a\r\n\r\nb", 100f, "a||b")]
    [InlineData("a  b", 30f, "a |b")]
    public void BreaksAtSpacesGreedilyAndAtEveryNewLine(string text, float width, string expected)
    {
        // The extra byte stays zero and is the terminator the measure stops at.
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        var n = Encoding.UTF8.GetBytes(text, bytes);
        var measure = new TenPerByte();
        var lines = new List<(int From, int To)>();

        LineBreaker.Break(bytes, n, width, ref measure, lines);

        var got = string.Join("|", lines.ConvertAll(l => Encoding.UTF8.GetString(bytes, l.From, l.To - l.From)));
        Assert.Equal(expected, got);
        Assert.Equal(text, Encoding.UTF8.GetString(bytes, 0, n));
    }

    [Fact]
    public void BreakingAgainAllocatesNothing()
    {
        var bytes = Encoding.UTF8.GetBytes("Make sure you reach your destination on time. Look at distance bar to maintain the speed.\0");
        var measure = new TenPerByte();
        var lines = new List<(int From, int To)>(16);
        // An unmeasured first call takes the one-time costs, such as growing the list, out of the
        // count below.
        LineBreaker.Break(bytes, bytes.Length - 1, 300f, ref measure, lines);

        var before = GC.GetAllocatedBytesForCurrentThread();
        LineBreaker.Break(bytes, bytes.Length - 1, 300f, ref measure, lines);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(lines.Count > 2);
    }
}
