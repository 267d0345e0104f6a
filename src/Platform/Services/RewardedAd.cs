namespace Parkway.Platform.Services;

/// <summary>A rewarded video handle. Nothing is ever loaded in this build; destroying only logs.</summary>
public sealed class RewardedAd
{
    public RewardedAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }
    public bool IsDestroyed { get; private set; }
    public bool IsLoaded => false;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Debug.Log($"Ads: rewarded video '{AdUnitId}' destroyed.");
    }
}
