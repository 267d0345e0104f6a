/*
 * Tracks one banner's visibility and lifetime; AdSdk.CreateBanner builds it and lists it as live
 * until Destroy.
 */
namespace Parkway.Platform.Services;

/// <summary>A banner handle. In this build it shows nothing; each call writes a log line.</summary>
public sealed class BannerView
{
    internal BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    /// <summary>
    /// False from creation until Show; after Destroy it stays false, because Show then returns
    /// early.
    /// </summary>
    public bool IsVisible { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void Show()
    {
        if (IsDestroyed) return;
        IsVisible = true;
        Debug.Log($"Ads: banner '{AdUnitId}' show.");
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        IsVisible = false;
        Debug.Log($"Ads: banner '{AdUnitId}' hide.");
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsVisible = false;
        // Shrinks the list behind AdSdk.LiveBanners at once, so destroying banners inside a
        // foreach over it makes the loop throw.
        AdSdk.Forget(this);
        Debug.Log($"Ads: banner '{AdUnitId}' destroyed.");
    }
}
