using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>An open level tile's record from the store: its best stars (0 to 3) and best score.</summary>
public sealed class LevelTileFace : Behaviour
{
    public int Level;
    public Image[] Stars = Array.Empty<Image>();
    public Sprite? StarEarned;
    public Sprite? StarEmpty;
    public Text? BestScore;

    protected override void Start() => Show();

    public void Show()
    {
        var stars = Math.Clamp(PrefsStore.GetInt(SavedKeys.BestStarsPrefix + Level), 0, Stars.Length);
        for (var i = 0; i < Stars.Length; i++) Stars[i].Sprite = i < stars ? StarEarned : StarEmpty;
        if (BestScore == null) return;
        var key = StaticVAriables._BestLevelScore + Level;
        var best = PrefsStore.GetInt(key);
        // A best no play could earn (a damaged store) is not shown; the store keeps it.
        if (PrefsStore.HasKey(key) && !ScoreLimits.CouldBeEarned(best) && Debug.FirstTime("saved", key, ""))
            Debug.LogWarning($"Level page: saved \"{key}\" = {best} is outside 0 to {ScoreLimits.MostPoints}; not shown.");
        BestScore.Value = PrefsStore.HasKey(key) && ScoreLimits.CouldBeEarned(best) ? "BEST " + best.ToString(System.Globalization.CultureInfo.InvariantCulture) : "NEW";
    }
}
