namespace Parkway.Game.State;

/// <summary>The names of the saved progress keys, exactly as they sit in the store.</summary>
public static class SavedKeys
{
    public const string UnlockedLevels = "UnlockedLevels";
    public const string UnlockedCar = "UnlockedCar";
    public const string Car1 = "c1";
    public const string Car2 = "c2";
    public const string Car3 = "c3";
    public const string Car4 = "c4";
    public const string Car5 = "c5";
    public const string VideosWatched = "videosWatched";
    public const string VideosWatched2 = "VideosWatched2";
    public const string GameSound = "GameSound";
    public const string Tutorial = "Tutorial";
    public const string SessionCount = "sessioncount";
    public const string RateClick = "Rateclick";
    /// <summary>Best stars of level n, 1 to 3, under this prefix + n; absent until the level is first completed.</summary>
    public const string BestStarsPrefix = "BestStarsLevel";
    /// <summary>The share-unlock counter: the empty key, which the store keeps apart from every other key.</summary>
    public const string ShareUnlockCounter = "";

    public const string Unlock = "Unlock";
    public const string Lock = "Lock";

    /// <summary>The car keys in car order, index k for car k + 1.</summary>
    public static readonly string[] CarKeys = { Car1, Car2, Car3, Car4, Car5 };

    /// <summary>Car index 0 to 4 is unlocked in the store; any other index is not.</summary>
    public static bool IsCarUnlocked(int car) =>
        car >= 0 && car < CarKeys.Length && PrefsStore.GetString(CarKeys[car]) == Unlock;

    /// <summary>The share counter's key as every access reaches it: the unset name means the empty key.</summary>
    public static string ShareCounterKey => StaticVAriables.unlockcarscount ?? ShareUnlockCounter;
}
