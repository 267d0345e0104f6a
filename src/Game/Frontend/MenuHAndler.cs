using Parkway.Game.Audio;
using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// The main menu: the menu page, the settings page and its controls page, one named-button handler acting by
/// the menu state, and the service hooks that only mark where platform calls would go.
/// </summary>
public sealed class MenuHAndler : Behaviour
{
    public static MenuHAndler? Instance;

    public GameObject? _goMenuPage;
    public GameObject? _goSettings;
    /// <summary>The controls page, opened from the settings page's CONTROLS button.</summary>
    public GameObject? ControlsPage;
    public const string ControlsButton = "Controls";
    public GameObject? _goSoundOn;
    public Sprite?[] Soundbuttons = new Sprite?[2];
    private int sound;
    /// <summary>The settings page's volume sliders and car choice.</summary>
    public SettingsPageControls? SettingsControls;

    protected override void Awake()
    {
        StaticVAriables.mCurrentScene = eSCENE_STATE.Menu;
        StaticVAriables.mMenuState = eMENU_STATE.Menu;
        Instance = this;
        Input.MultiTouchEnabled = true;
        ShowMenupage();
    }

    protected override void OnEnable() => Instance ??= this;

    protected override void OnDisable()
    {
        if (Instance != null) Instance = null;
    }

    // Esc is the desktop's back key: from the settings page it goes home; on the menu page it never quits.
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (StaticVAriables.mMenuState == eMENU_STATE.Settings) Onbuttonclick("Home");
        // On the controls page Esc may be the very key being bound, or the answer still awaited.
        else if (StaticVAriables.mMenuState == eMENU_STATE.Controls && Frontend.ControlsPage.Instance is { Busy: false }) Onbuttonclick(Frontend.ControlsPage.BackButton);
    }

    public void Onbuttonclick(string _btnName)
    {
        switch (StaticVAriables.mMenuState)
        {
            case eMENU_STATE.Menu when _btnName == "Play":
                StaticVAriables.mMenuState = eMENU_STATE.None;
                OnPLayclick();
                break;
            case eMENU_STATE.Menu when _btnName == "Settings":
                StaticVAriables.mMenuState = eMENU_STATE.None;
                Invoke(nameof(CloseMenupage), StaticVAriables._FbuttonClickDelay);
                Invoke(nameof(ShowSettingsPage), 1f);
                break;
            case eMENU_STATE.Settings when _btnName == "Home":
                StaticVAriables.mMenuState = eMENU_STATE.None;
                Invoke(nameof(OnHomeClick), StaticVAriables._FbuttonClickDelay);
                break;
            case eMENU_STATE.Settings when _btnName == "SoundOn":
                _goSoundOn?.GetComponent<AudioManager>()?.SoundClick();
                soundButtonFunction();
                break;
            case eMENU_STATE.Settings when _btnName == SettingsPageControls.ChooseCarButton:
                SettingsControls?.ToggleChooseCar();
                break;
            case eMENU_STATE.Settings when _btnName == ControlsButton:
                _goSettings?.SetActive(false);
                ControlsPage?.SetActive(true);
                StaticVAriables.mMenuState = eMENU_STATE.Controls;
                break;
            case eMENU_STATE.Controls when _btnName == Frontend.ControlsPage.BackButton:
                ControlsPage?.SetActive(false);
                ShowSettingsPage();
                break;
        }
    }

    public void ShowMenupage()
    {
        if (_goMenuPage == null) return;
        _goMenuPage.SetActive(true);
        var popup = _goMenuPage.GetComponent<MenuPopupAnimationEffect>();
        if (popup != null) StartCoroutine(popup.OnEntryAnimation(eMENU_STATE.Menu));
    }

    public void CloseMenupage()
    {
        var popup = _goMenuPage?.GetComponent<MenuPopupAnimationEffect>();
        if (popup != null) StartCoroutine(popup.OnExitAnimation());
    }

    public void ShowSettingsPage()
    {
        StaticVAriables.mMenuState = eMENU_STATE.None;
        if (_goSettings != null)
        {
            _goSettings.SetActive(true);
            var popup = _goSettings.GetComponent<MenuPopupAnimationEffect>();
            if (popup != null) StartCoroutine(popup.OnEntryAnimation(eMENU_STATE.Settings));
        }
        SettingsControls?.Refresh();
        soundButtonFunction();
    }

    public void CloseSettingsPage()
    {
        var popup = _goSettings?.GetComponent<MenuPopupAnimationEffect>();
        if (popup != null) StartCoroutine(popup.OnExitAnimation());
    }

    public void OnHomeClick()
    {
        CloseSettingsPage();
        Invoke(nameof(ShowMenupage), 0.75f);
    }

    public void OnPLayclick()
    {
        StaticVAriables._SceneToLoad = SceneNames.LevelSelection;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    /// <summary>
    /// Shows the picture of the sound as it is: Soundbuttons[1] while it is on, [0] while it
    /// is off. The page's opening calls it too, so the picture never drifts from the sound.
    /// </summary>
    public void soundButtonFunction()
    {
        sound = StaticVAriables.sv_bsound ? 1 : 0;
        var image = _goSoundOn?.GetComponent<Image>();
        if (image != null) image.Sprite = Soundbuttons.Length > sound ? Soundbuttons[sound] : null;
    }

    public void OnLeaderBoardClick() => Debug.Log("Menu: leaderboard asked for; no game-services account in this build.");

    public void OnAchivementClick() => Debug.Log("Menu: achievement list asked for; no game-services account in this build.");

    public void OnsignInClick() => Debug.Log("Menu: sign-in asked for; no game-services account in this build.");

    public void ShareBtnClicked() => Debug.Log("Menu: share asked for.");

    public void FirstTimeAuthentication() { }

    public void CheckSignInDelay() { }

    public void CheckSignInText() { }
}
