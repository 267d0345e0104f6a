using Parkway.Game.Hud;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>The car page's unlock paths: rewarded-video countdowns and share buttons.</summary>
public sealed partial class CarSelectionHandler
{
    public void CheckForVideoAvailablity()
    {
        if (!PrefsStore.HasKey(videosKey)) PrefsStore.SetInt(videosKey, 5);
        if (!PrefsStore.HasKey(VideosKey2)) PrefsStore.SetInt(VideosKey2, 10);
        SetVideoCount();
        SetVideoCount2();
    }

    public void SetVideoCount() => ShowVideoCount(Text_5Video, PrefsStore.GetInt(videosKey));

    public void SetVideoCount2() => ShowVideoCount(Text_10Video, PrefsStore.GetInt(VideosKey2));

    private static void ShowVideoCount(Text? caption, int left)
    {
        if (left <= 0 || caption == null) return;
        caption.Value = "Watch " + left + " Videos to\nUnlock the Car";
    }

    public string watchSuccess() => CountVideo(videosKey, 5, "c2", SetVideoCount);

    public string watchSuccess_10() => CountVideo(VideosKey2, 10, "c4", SetVideoCount2);

    private string CountVideo(string key, int absent, string carKey, Action refreshCaption)
    {
        var left = Math.Max(PrefsStore.GetInt(key, absent) - 1, 0);
        PrefsStore.SetInt(key, left);
        refreshCaption();
        if (left <= 0)
        {
            var news = PrefsStore.GetString(carKey) != "Unlock";
            PrefsStore.SetInt("UnlockedCar", 3);
            PrefsStore.SetString(carKey, "Unlock");
            SetcarlockSysyetm();
            if (news) ToastMessage.Say(CarUnlockedText);
        }
        return left.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The five-video offer: asks for a rewarded video and counts it only when it was watched to the end.</summary>
    public void OnWatchVideo5Click() => AdSdk.ShowRewarded(watched => OnVideoFinished(watched, false));

    /// <summary>The ten-video offer.</summary>
    public void OnWatchVideo10Click() => AdSdk.ShowRewarded(watched => OnVideoFinished(watched, true));

    private void OnVideoFinished(bool watched, bool tenVideoOffer)
    {
        if (IsDestroyed) return;
        if (!watched)
        {
            ToastMessage.Say("No video available right now.");
            return;
        }
        if (tenVideoOffer) watchSuccess_10();
        else watchSuccess();
    }

    public void Car2UnlockShare() => Share(nameof(Unlock2Car));
    public void Car3UnlockShare() => Share(nameof(Unlock3Car));
    public void Car4UnlockShare() => Share(nameof(Unlock4Car));
    public void Car5UnlockShare() => Share(nameof(Unlock5Car));

    /// <summary>The share itself is the text on the clipboard; the car opens two seconds later.</summary>
    private void Share(string unlockOperation)
    {
        if (DisplayText != null) DisplayText.Value = "";
        if (ShareText.Length > 0) MissingServices.CopyShareText(ShareText);
        Invoke(unlockOperation, 2f);
        PrefsStore.SetInt(ShareCounterKey, PrefsStore.GetInt(ShareCounterKey) + 1);
    }

    public void Unlock2Car() => Unlock("c2");
    public void Unlock3Car() => Unlock("c3");
    public void Unlock4Car() => Unlock("c4");
    public void Unlock5Car() => Unlock("c5");

    private void Unlock(string carKey)
    {
        var news = PrefsStore.GetString(carKey) != "Unlock";
        PrefsStore.SetString(carKey, "Unlock");
        SetcarlockSysyetm();
        if (news) ToastMessage.Say(CarUnlockedText);
    }
}
