using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// What the car page tells a player beyond the row: which car the level about to start gives,
/// the video offer of the selected locked car only, and a toast when a car opens.
/// </summary>
public sealed partial class CarSelectionHandler
{
    public const string CarUnlockedText = "Car unlocked!";

    /// <summary>The line under the carousel: "Level N gives you the &lt;car&gt;".</summary>
    public Text? LevelCarLine;
    /// <summary>The five-video offer's panel, shown only while car 2 is selected and locked.</summary>
    public GameObject? Video5Offer;
    /// <summary>The ten-video offer's panel, shown only while car 4 is selected and locked.</summary>
    public GameObject? Video10Offer;

    private const int FiveVideoCar = 1;
    private const int TenVideoCar = 3;

    /// <summary>Runs with every lock display: the selection, an unlock or the page's first frame.</summary>
    private void ShowSelectionNotes()
    {
        Video5Offer?.SetActive(MYcarNo == FiveVideoCar && !IsUnlocked(FiveVideoCar));
        Video10Offer?.SetActive(MYcarNo == TenVideoCar && !IsUnlocked(TenVideoCar));
        if (LevelCarLine != null) LevelCarLine.Value = WhichCarText(StaticVAriables._iCurrentLevel, MYcarNo);
    }

    /// <summary>The car the level will spawn, as the settings and the locks decide.</summary>
    public static string WhichCarText(int level, int selected)
    {
        var n = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (SettingsFile.Current.Play.ChooseCar && IsUnlocked(selected)) return $"Level {n}: you drive the {CarNames.Of(selected)} you picked";
        var own = LevelManagerScript.FixedCarIndexForLevel(level);
        if (own >= 0) return $"Level {n} gives you the {CarNames.Of(own)}";
        return $"Level {n} gives you a random car";
    }

    private static bool IsUnlocked(int car) => SavedKeys.IsCarUnlocked(car);

    /// <summary>A milestone of the level just finished opened a car: say so as the scene opens.</summary>
    private static void SayMilestoneUnlock()
    {
        if (CarUnlockNotice.Take()) ToastMessage.Say(CarUnlockedText);
    }
}
