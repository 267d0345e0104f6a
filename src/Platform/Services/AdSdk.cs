namespace Parkway.Platform.Services;

/// <summary>
/// The ad service as the game sees it. No network, nothing shown: every call writes a log
/// line. Callbacks come at the end of the frame, never inside the call that asked for them.
/// </summary>
public static class AdSdk
{
    private static readonly List<BannerView> _banners = new();
    private static readonly List<Action> _pending = new();
    private static bool _installed;

    public static bool IsInitialized { get; private set; }
    /// <summary>Banners created and not destroyed.</summary>
    public static IReadOnlyList<BannerView> LiveBanners => _banners;

    public static void Initialize(Action? onComplete = null)
    {
        Install();
        IsInitialized = true;
        Debug.Log("Ads: initialise (no ad network in this build).");
        if (onComplete != null) _pending.Add(onComplete);
    }

    public static BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(adUnitId ?? "", size, position);
        _banners.Add(banner);
        Debug.Log($"Ads: banner '{banner.AdUnitId}' created ({size}, {position}).");
        return banner;
    }

    /// <summary>Shows no interstitial; onClosed(false) follows at the end of the frame.</summary>
    public static void ShowInterstitial(Action<bool>? onClosed = null)
    {
        Install();
        Debug.Log("Ads: interstitial requested; none to show.");
        if (onClosed != null) _pending.Add(() => onClosed(false));
    }

    /// <summary>Shows no rewarded video; onFinished(false) (no reward) follows at the end of the frame.</summary>
    public static void ShowRewarded(Action<bool>? onFinished = null)
    {
        Install();
        Debug.Log("Ads: rewarded video requested; none to show.");
        if (onFinished != null) _pending.Add(() => onFinished(false));
    }

    internal static void Forget(BannerView banner) => _banners.Remove(banner);

    private static void Install()
    {
        if (_installed) return;
        _installed = true;
        Engine.FrameEnded += DeliverPending;
        Engine.ResetRequested += () =>
        {
            _pending.Clear();
            _banners.Clear();
            IsInitialized = false;
        };
    }

    private static void DeliverPending()
    {
        if (_pending.Count == 0) return;
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            try { _pending[i](); }
            catch (Exception e) { Engine.Report("ad service", "callback", e); }
        }
        _pending.RemoveRange(0, count);
    }
}
