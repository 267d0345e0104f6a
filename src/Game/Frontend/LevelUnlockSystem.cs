using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>Draws each level button open or locked from the saved count and scrolls the strip to it.</summary>
public sealed class LevelUnlockSystem : Behaviour
{
    public const float ScrollSpan = -5270f;
    public const int LevelCount = 25;

    public static LevelUnlockSystem? Instance;

    public List<GameObject> Mylevels = new();
    public GameObject? _ScrollViewContent;

    protected override void Awake()
    {
        if (!PrefsStore.HasKey("UnlockedLevels")) PrefsStore.SetInt("UnlockedLevels", 1);
    }

    protected override void Start()
    {
        Instance = this;
        SetUnlockedLevels();
        SetLevelObjectsLock();
        // The first arrow or Tab lands on the level the strip opened at, not on HOME above it.
        var first = Math.Clamp(StaticVAriables._iCurrentLevel, 1, SavedUnlockedLevels()) - 1;
        if (first < Mylevels.Count) UiSystem.FirstFocus = Mylevels[first].GetComponent<Button>();
    }

    public void SetUnlockedLevels()
    {
        for (var i = 0; i < Mylevels.Count; i++)
        {
            var button = Mylevels[i].Transform;
            var open = i < SavedUnlockedLevels();
            button.GetChild(1).GameObject.SetActive(!open);
            button.GetChild(0).GameObject.SetActive(open);
            var image = Mylevels[i].GetComponent<Image>();
            if (image != null) image.RaycastTarget = open;
        }
    }

    public void SetLevelObjectsLock()
    {
        var rect = _ScrollViewContent?.GetComponent<RectTransform>();
        if (rect == null) return;
        var unlocked = SavedUnlockedLevels();
        rect.AnchoredPosition = new Vector2((unlocked - 1) / (float)LevelCount * ScrollSpan, rect.AnchoredPosition.Y);
    }

    public void SelelctedLevel()
    {
        var unlocked = SavedUnlockedLevels();
        var current = StaticVAriables._iCurrentLevel;
        for (var i = 0; i < Mylevels.Count; i++)
        {
            if (i < unlocked)
            {
                var index = current - 1;
                if (index >= 0 && index < Mylevels.Count) SetSize(Mylevels[index], 240f, 304f);
            }
            else
            {
                SetSize(Mylevels[i], 180f, 244f);
            }
        }
    }

    /// <summary>
    /// "UnlockedLevels" as a count the page can show: a damaged value (0, negative, past the
    /// last level, or a text) is brought into 1 to 25 with a warning; the store keeps what it holds.
    /// </summary>
    public static int SavedUnlockedLevels()
    {
        var u = PrefsStore.GetInt(SavedKeys.UnlockedLevels);
        if (u >= 1 && u <= LevelCount) return u;
        var shown = Math.Clamp(u, 1, LevelCount);
        var held = PrefsStore.GetString(SavedKeys.UnlockedLevels, null!) is string text ? $"the text '{text}'" : u.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Debug.FirstTime("saved", SavedKeys.UnlockedLevels, held))
            Debug.LogWarning($"Level selection: saved \"{SavedKeys.UnlockedLevels}\" holds {held}, outside 1 to {LevelCount}; showing levels 1 to {shown} open.");
        return shown;
    }

    private static void SetSize(GameObject button, float width, float height)
    {
        var rect = button.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = new Vector2(width, height);
    }
}
