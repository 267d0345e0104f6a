namespace Parkway.Platform.Services;

/// <summary>An app-open ad handle.</summary>
public sealed class AppOpenAd : AdHandle
{
    public AppOpenAd(string adUnitId) : base(adUnitId, "app-open ad") { }
}
