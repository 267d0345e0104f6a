using Parkway.Game.State;

namespace Parkway.Game.Services;

/// <summary>
/// The achievement hooks. Each hook tests its condition and, when it holds, logs the
/// achievement: that line is where a platform achievement service call belongs.
/// </summary>
public sealed class AchivementHandlerScript : Behaviour
{
    /// <summary>Three-star results in a row; the result screens keep it.</summary>
    public static int _ThreeStarCount;
    internal static AchivementHandlerScript? _instance;

    /// <summary>The handler of the loaded scenes, looked up once and cached until it is gone.</summary>
    public static AchivementHandlerScript? Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            _instance = GameObject.FindObjectOfType<AchivementHandlerScript>();
            return _instance;
        }
    }

    protected override void Awake() => _instance = this;

    public void UnlockFifithLevel()
    {
        if (PrefsStore.GetInt(SavedKeys.UnlockedLevels) > 4) Report("level 5 reached");
    }

    public void UnlockTwelthLevel()
    {
        if (PrefsStore.GetInt(SavedKeys.UnlockedLevels) > 11) Report("level 12 reached");
    }

    public void UnlockTwentythLevel()
    {
        if (PrefsStore.GetInt(SavedKeys.UnlockedLevels) >= 20) Report("level 20 reached");
    }

    public void UnLockAllLevels() => Report("all levels");

    public void ThirdCarUnlock()
    {
        if (PrefsStore.GetInt(SavedKeys.UnlockedCar) > 2) Report("third car unlocked");
    }

    public void UnLockAllcar() => Report("all cars");

    public void ThreeStarContinuesly()
    {
        if (_ThreeStarCount > 2) Report("three levels in a row with three stars");
    }

    public void ThreeStarOnLastLevel()
    {
        if (StaticVAriables._iCurrentLevel == 25 && StaticVAriables._iStarNo >= 3) Report("three stars on the last level");
    }

    /// <summary>Marks the first attempt at level 10; reports nothing yet.</summary>
    public void firstatemptTenthlevel() { }

    public void FacebookShare() => Report("sharing the game on a social network");

    // The platform achievement service would be called here; until then the log line is the report.
    private static void Report(string achievement) => Debug.Log("Achievement: " + achievement);
}
