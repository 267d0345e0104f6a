namespace Parkway.Platform.Services;

/// <summary>
/// The ad service as the game sees it. No network, nothing shown: every call writes a log
/// line. Callbacks come at the end of the frame, never inside the call that asked for them.
/// </summary>
public static class AdSdk
{
    private static AdSystem S => EngineContext.Current.Ads;

    public static bool IsInitialized => S.IsInitialized;
    /// <summary>Banners created and not destroyed.</summary>
    public static IReadOnlyList<BannerView> LiveBanners => S.Banners;

    public static void Initialize(Action? onComplete = null)
    {
        S.IsInitialized = true;
        Debug.Log("Ads: initialise (no ad network in this build).");
        if (onComplete != null) S.Pending.Add(onComplete);
    }

    public static BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(adUnitId ?? "", size, position);
        S.Banners.Add(banner);
        Debug.Log($"Ads: banner '{banner.AdUnitId}' created ({size}, {position}).");
        return banner;
    }

    /// <summary>Shows no interstitial; onClosed(false) follows at the end of the frame.</summary>
    public static void ShowInterstitial(Action<bool>? onClosed = null)
    {
        Debug.Log("Ads: interstitial requested; none to show.");
        if (onClosed != null) S.Pending.Add(() => onClosed(false));
    }

    /// <summary>Shows no rewarded video; onFinished(false) (no reward) follows at the end of the frame.</summary>
    public static void ShowRewarded(Action<bool>? onFinished = null)
    {
        Debug.Log("Ads: rewarded video requested; none to show.");
        if (onFinished != null) S.Pending.Add(() => onFinished(false));
    }

    internal static void Forget(BannerView banner) => S.Banners.Remove(banner);
}
