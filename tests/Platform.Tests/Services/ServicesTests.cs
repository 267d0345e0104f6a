/*
 * Checks which addresses ExternalLinks opens or refuses, how refusals are logged, and when advert
 * callbacks arrive. The link settings and record are static and outlive a test, so each link test
 * sets RecordOnly and, where it reads LastOpened, clears the record first.
 */
using Xunit;

namespace Parkway.Platform.Tests.Services;

public sealed class ServicesTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/game")]
    [InlineData("https://")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://user@example.com/")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData(null)]
    public void ExternalLinksRefuseAnythingButWebAddresses(string? address)
    {
        ExternalLinks.RecordOnly = true;
        ExternalLinks.ClearRecord();

        Assert.False(ExternalLinks.Open(address));
        Assert.Null(ExternalLinks.LastOpened);
    }

    [Theory]
    [InlineData(1_000_000, "")]
    [InlineData(0, "https://example.com/\n[info] forged line")]
    [InlineData(0, "javascript:\r\u001b[2Jgone")]
    public void RefusedAddressesAreLoggedCutShortOnOneLine(int length, string address)
    {
        // Attributes take only constants, so the long address is built here: 11 characters plus a
        // million, and the log must state 1000011 in a line under 320.
        if (length > 0) address = "javascript:" + new string('a', length);
        ExternalLinks.RecordOnly = true;
        Debug.Recent.Clear();

        Assert.False(ExternalLinks.Open(address));

        var line = Assert.Single(Debug.Recent, l => l.Contains("Links: refused", StringComparison.Ordinal));
        Assert.True(line.Length < 320, $"{line.Length} characters");
        Assert.DoesNotContain(line, char.IsControl);
        if (length > 0) Assert.Contains($"({address.Length} characters)", line);
        else Assert.Contains("\\u00", line);
    }

    [Theory]
    [InlineData("https://example.com/store/apps/details?id=", "https://example.com/store/apps/details?id=")]
    [InlineData("http://EXAMPLE.com", "http://example.com/")]
    public void ExternalLinksRecordWebAddresses(string address, string recorded)
    {
        ExternalLinks.RecordOnly = true;
        ExternalLinks.ClearRecord();

        Assert.True(ExternalLinks.Open(address));
        Assert.Equal(recorded, ExternalLinks.LastOpened);
    }

    [Fact]
    public void AdCallbacksArriveAtTheEndOfTheFrameAndBannersGoAwayWhenDestroyed()
    {
        EngineContext.Start();
        var log = new List<string>();
        AdSdk.Initialize(() => log.Add("init"));
        AdSdk.ShowRewarded(watched => log.Add("rewarded " + watched));
        Assert.Empty(log);
        // Both callbacks wait for the end of the frame and then run in the order asked for.
        Engine.Frame(1f / 60f);
        Assert.Equal(new[] { "init", "rewarded False" }, log);

        var banner = AdSdk.CreateBanner("unit", AdSize.Banner, AdPosition.Top);
        Assert.Single(AdSdk.LiveBanners);
        banner.Destroy();
        // A second call on the same banner must pass quietly.
        banner.Destroy();
        Assert.Empty(AdSdk.LiveBanners);
    }
}
