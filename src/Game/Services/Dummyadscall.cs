namespace Parkway.Game.Services;

/// <summary>Asks for the top banner when its scene starts; two more calls for controls.</summary>
public sealed class Dummyadscall : Behaviour
{
    protected override void Start() => AdManager._Instance?.ShowBannerAd();

    public void dummymenuad() => AdManager._Instance?.ShowInterstitialAd();

    public void dummyrewardad()
    {
        if (AdManager._Instance != null) AdManager._Instance.rewardnum = 1;
    }
}
