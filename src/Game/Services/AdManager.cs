using System.Collections;

namespace Parkway.Game.Services;

/// <summary>
/// The one ad service object: made in the boot scene, kept alive, reached through
/// <see cref="_Instance"/>. Only a top banner is ever created; the other ad calls are stubs.
/// The identifiers and the store address come from the game's settings file, never from code.
/// </summary>
public sealed class AdManager : Behaviour
{
    public static AdManager? _Instance;

    public string PackageName = "";
    public int rewardnum;
    private BannerView? _bannerView;
#pragma warning disable CS0169, CS0649, IDE0044, IDE0051, IDE0052 // kept for the ad kinds this build never loads
    private InterstitialAd? interstitial;
    private object? _appOpenAd;
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051, IDE0052
    public string adUnitId = "";
    public string Main_Ad = "";
    public string Reward_ad = "";
    public string Appopen_Ad = "";
    public string Banner_Ad = "";
    private InterstitialAd? _interstitialAd;
#pragma warning disable CS0169, CS0649, IDE0044, IDE0051, IDE0052
    private object? _rewardedAd;
    private DateTime _expireTime;
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051, IDE0052

    /// <summary>The store's details-page address; the package name goes after it.</summary>
    public string StoreDetailsAddress = "";

    /// <summary>True while a banner is held.</summary>
    public bool HasBanner => _bannerView != null;

    protected override void Start()
    {
        _Instance = this;
        AdSdk.Initialize(() => { });
        RequestInterstitial();
        if (PrefsStore.GetInt("Rateclick") == 0) PrefsStore.SetInt("Rateclick", 0);
        PrefsStore.SetInt("sessioncount", PrefsStore.GetInt("sessioncount") + 1);
        StartCoroutine(callnextscene());
    }

    private IEnumerator callnextscene()
    {
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene(1);
    }

    public void ShowBannerAd()
    {
        if (_bannerView != null) return;
        _bannerView = AdSdk.CreateBanner(adUnitId, AdSize.Banner, AdPosition.Top);
    }

    public void DestroyAd()
    {
        if (_bannerView == null) return;
        _bannerView.Destroy();
        _bannerView = null;
    }

    public void RequestInterstitial()
    {
        if (_interstitialAd == null) return;
        _interstitialAd.Destroy();
        _interstitialAd = null;
    }

    public void LoadInterstitialAd() => RequestInterstitial();

    public void ShowInterstitialAd() => Debug.LogError("Interstitial ad is not ready yet.");

    public void ShowRewardedAd() { }

    public void OnRewardedEarned() { }

    public void RequestAppopenAd() { }

    public void ShowAppopenAd() { }

    public void RateUS()
    {
        MissingServices.OpenOrCopy(StoreDetailsAddress + PackageName);
        PrefsStore.SetInt("Rateclick", 1);
    }

    public void ShowMoregames() => MissingServices.OpenOrCopy(StoreDetailsAddress);
}
