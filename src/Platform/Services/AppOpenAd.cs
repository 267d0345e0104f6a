namespace Parkway.Platform.Services;

/// <summary>An app-open ad handle. Nothing is ever loaded in this build; destroying only logs.</summary>
public sealed class AppOpenAd
{
    public AppOpenAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }
    public bool IsDestroyed { get; private set; }
    public bool IsLoaded => false;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Debug.Log($"Ads: app-open ad '{AdUnitId}' destroyed.");
    }
}
