/*
 * Sets up the first screen and the object that holds the ad ids. Build is an iterator, so its work
 * runs only as the caller asks for the next value, and each yielded number is the share done,
 * rising to 1. Camera and sound come first, then the splash canvas, then AdManager with its ids
 * from FrontendSettings.
 */
using Parkway.Content.Frontend;
using Parkway.Game.Frontend;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Content.Scenes;

/// <summary>The boot scene: a splash and the ad service object that lives for the whole run.</summary>
public sealed class BootBuilder : SceneBuilder
{
    public override string Name => SceneNames.Boot;

    public override IEnumerable<float> Build()
    {
        FrontCamera.Create(Color.FromHex("#0a1324"));
        FrontAudio.Manager();
        yield return 0.3f;

        var canvas = FrontUi.Canvas("SplashCanvas").Transform;
        FrontUi.Background(canvas, "bg_menu");
        FrontUi.Title(canvas, new Vector2(0f, 60f), 190f);
        FrontUi.Label(canvas, "Tagline", "Drive it. Park it. Own the city.", 48f, new Vector2(0f, -110f), new Vector2(1200f, 80f));
        // The same colour as the camera's above, so the fade and the empty screen match.
        Widgets.WidgetDecorations.FadingSplash(canvas, Color.FromHex("#0a1324"), delay: 0.1f, seconds: 0.8f);
        yield return 0.7f;

        var settings = FrontendSettings.Current;
        var service = new GameObject("AdService");
        var ads = service.AddComponent<AdManager>();
        ads.PackageName = settings.PackageName;
        ads.StoreDetailsAddress = settings.StoreDetailsAddress;
        ads.adUnitId = settings.BannerUnitId;
        // The banner id goes into two fields; keep them equal.
        ads.Banner_Ad = settings.BannerUnitId;
        ads.Main_Ad = settings.MainUnitId;
        ads.Reward_ad = settings.RewardUnitId;
        ads.Appopen_Ad = settings.AppOpenUnitId;
        // Sits on AdManager's own object, so the menu can still reach it through
        // AdManager._Instance.
        service.AddComponent<PersistAcrossScenes>();
        yield return 1f;
    }
}
