/*
 * Moves between the level page, the car page and the loading scene, using the shared mMenuState to
 * decide which button names count. Choosing a level writes its scene name to _SceneToLoad, which
 * the loading scene reads, so SceneSelectionToLoad has to run before OnPlayClick.
 */
using Parkway.Game.Audio;
using Parkway.Game.Hud;
using Parkway.Game.Services;
using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// The level-selection scene's controller: the level page, the car page with its 3D display,
/// and the level-to-world mapping that leaves the chosen world in the game-wide state.
/// </summary>
public sealed class LevelSelectionHandler : Behaviour
{
    public static LevelSelectionHandler? Instance;

    /// <summary>Levels sent to the "Village" world (the names cross over: this list says where a level is not).</summary>
    public List<int> City1 = new();
    /// <summary>Levels sent to the "City" world.</summary>
    public List<int> Village1 = new();
    public GameObject? _goLevelSelction;
    public GameObject? _goCarSElection;
    public GameObject? _gocar;
    private string? Scenetoload;

    protected override void Awake()
    {
        Instance = this;
        // One scene state covers both pages; mMenuState tells which of them takes presses.
        StaticVAriables.mCurrentScene = eSCENE_STATE.CarSelection;
    }

    /// <summary>
    /// OnDisable clears Instance and Awake runs only once, so a handler that is enabled again
    /// registers itself here.
    /// </summary>
    protected override void OnEnable() => Instance ??= this;

    protected override void OnDisable()
    {
        if (Instance != null) Instance = null;
    }

    protected override void Start()
    {
        ShowLevelSelectionPage();
        SoundManager.staticscript_soundMgr?.SelectionPage();
        var achievements = AchivementHandlerScript.Instance;
        // Without an achievement handler the rest of Start is skipped, so anything the page itself
        // needs belongs above this line.
        if (achievements == null) return;
        achievements.UnLockAllLevels();
        achievements.UnlockFifithLevel();
        achievements.UnlockTwelthLevel();
        achievements.UnlockTwentythLevel();
    }

    // Esc is the desktop's back key: the car page goes back to the levels, the level page home.
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (StaticVAriables.mMenuState == eMENU_STATE.CarSelection) OnButtonClick("Back");
        else if (StaticVAriables.mMenuState == eMENU_STATE.LevelSelection) OnButtonClick("Home");
    }

    /// <summary>
    /// Acts only when state and name match. Page-changing cases set the state to None first, so a
    /// second press or Esc during the change matches no case.
    /// </summary>
    public void OnButtonClick(string _btnName)
    {
        switch (StaticVAriables.mMenuState)
        {
            case eMENU_STATE.LevelSelection when _btnName == "Home":
            case eMENU_STATE.CarSelection when _btnName == "Home":
                StaticVAriables.mMenuState = eMENU_STATE.None;
                OnMenuClick();
                break;
            case eMENU_STATE.LevelSelection when _btnName == "Play":
                StaticVAriables.mMenuState = eMENU_STATE.None;
                Invoke(nameof(OnSelectedLevel), 0f);
                break;
            case eMENU_STATE.CarSelection when _btnName == "Back":
                StaticVAriables.mMenuState = eMENU_STATE.None;
                CloseCarSelcectionPage();
                ShowLevelSelectionPage();
                break;
        }
    }

    public void ShowLevelSelectionPage()
    {
        if (_goLevelSelction == null) return;
        _goLevelSelction.SetActive(true);
        var popup = _goLevelSelction.GetComponent<MenuPopupAnimationEffect>();
        // The state is handed to the entry animation instead of being set here, which leaves
        // presses ignored while it is still None.
        if (popup != null) StartCoroutine(popup.OnEntryAnimation(eMENU_STATE.LevelSelection));
    }

    public void CloseLevelSelectionPage()
    {
        var popup = _goLevelSelction?.GetComponent<MenuPopupAnimationEffect>();
        if (popup != null) StartCoroutine(popup.OnExitAnimation());
    }

    public void EnableLevelSelection() => Invoke(nameof(ShowLevelSelectionPage), 1f);

    public void OnSelectedLevel()
    {
        StaticVAriables.mMenuState = eMENU_STATE.None;
        var controller = Instance ?? this;
        controller.CloseLevelSelectionPage();
        controller.EnableCarSelection();
    }

    public void EnableCarSelection()
    {
        // Scheduled ahead of the null check, so the car page opens even with no achievement
        // handler.
        Invoke(nameof(ShowCarSelection), 0.1f);
        var achievements = AchivementHandlerScript.Instance;
        if (achievements == null) return;
        achievements.ThirdCarUnlock();
        achievements.UnLockAllcar();
    }

    public void ShowCarSelection()
    {
        _goCarSElection?.SetActive(true);
        // The 3D car is an object separate from the page, so both have to be switched on, and
        // CloseCarSelcectionPage hides the car itself.
        _gocar?.SetActive(true);
        var popup = _goCarSElection?.GetComponent<MenuPopupAnimationEffect>();
        if (popup != null) StartCoroutine(popup.OnEntryAnimation(eMENU_STATE.CarSelection));
    }

    public void CloseCarSelcectionPage()
    {
        var popup = _goCarSElection?.GetComponent<MenuPopupAnimationEffect>();
        if (popup != null) StartCoroutine(popup.OnExitAnimation());
        _gocar?.SetActive(false);
    }

    /// <summary>
    /// In world 2, a level listed in City1 gives "Village2" and one in Village1 gives "City2"; a
    /// level in both ends as "City2", because the second loop runs last. A level in neither list
    /// leaves the name from the previous call, or "" if there was none.
    /// </summary>
    public void SceneSelectionToLoad(int val)
    {
        StaticVAriables._iCurrentLevel = val;
        for (var i = 0; i < City1.Count; i++)
            if (City1[i] == val) Scenetoload = "Village" + StaticVAriables._iCurrentWorld;
        for (var i = 0; i < Village1.Count; i++)
            if (Village1[i] == val) Scenetoload = "City" + StaticVAriables._iCurrentWorld;
        StaticVAriables._SceneToLoad = Scenetoload ?? "";
    }

    public void OnPlayClick() => SceneManager.LoadScene(SceneNames.Loading);

    public void OnMenuClick()
    {
        // Replaces the chosen world's scene name, so a level must be selected again before
        // OnPlayClick can lead to it; _iCurrentLevel stays as it was.
        StaticVAriables._SceneToLoad = SceneNames.Menu;
        SceneManager.LoadScene(SceneNames.Loading);
    }
}
