namespace Parkway.Platform.Services;

/// <summary>A full-screen ad handle.</summary>
public sealed class InterstitialAd : AdHandle
{
    public InterstitialAd(string adUnitId) : base(adUnitId, "interstitial") { }
}
