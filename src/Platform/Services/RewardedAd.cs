namespace Parkway.Platform.Services;

/// <summary>A rewarded video handle.</summary>
public sealed class RewardedAd : AdHandle
{
    public RewardedAd(string adUnitId) : base(adUnitId, "rewarded video") { }
}
