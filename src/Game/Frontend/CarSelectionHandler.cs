using Parkway.Game.State;

namespace Parkway.Game.Frontend;

/// <summary>
/// The car page: a row of five 3D cars that slides by one car per press, the selected car
/// turning in the middle, "Play" for an unlocked car and a share button for a locked one,
/// and the two rewarded-video countdowns.
/// </summary>
public sealed partial class CarSelectionHandler : Behaviour
{
    public const float RowSpacing = 7f;
    public const float SlideTime = 0.8f;
    /// <summary>The row holds exactly as many cars as there are lock keys.</summary>
    public const int RowLength = 5;

    public static CarSelectionHandler? Instance;
    public static string[] UNLOCKALLCARS = { "c1", "c2", "c3", "c4", "c5" };
    private static readonly string[] carsunlock = { "Unlock", "Lock", "Lock", "Lock", "Lock" };
    public static string videosKey = "videosWatched";
    public static string VideosKey2 = "VideosWatched2";

    public GameObject[] Mycars = Array.Empty<GameObject>();
    public GameObject[] MySpec = Array.Empty<GameObject>();
    private int MYcarNo;
    private bool mbRotate;
    public GameObject? _PlayButton;
    public GameObject? _PrevButton;
    public GameObject? _Nextbutton;
    public GameObject? _goPreviousButton;
    public GameObject? _goNextbutton;
    public GameObject? Car2_shareBtn;
    public GameObject? Car3_shareBtn;
    public GameObject? Car4_shareBtn;
    public GameObject? Car5_shareBtn;
    public Text? Text_5Video;
    public Text? Text_10Video;
    public Text? DisplayText;

    /// <summary>What a share button puts on the clipboard; from the game's settings.</summary>
    public string ShareText = "";

    /// <summary>Index of the selected car.</summary>
    public int SelectedCar => MYcarNo;
    /// <summary>True while the selected car turns, false while the row slides.</summary>
    public bool IsTurning => mbRotate;

    private static int CarCount => UNLOCKALLCARS.Length;
    private static string ShareCounterKey => StaticVAriables.unlockcarscount ?? "";

    protected override void Awake()
    {
        _Nextbutton?.SetActive(true);
        _PrevButton?.SetActive(false);
        Instance = this;
        SetCarvisible();
        ActiveButton();
        SetbuttonVisible();
    }

    protected override void Start()
    {
        for (var i = 0; i < CarCount; i++)
            if (!PrefsStore.HasKey(UNLOCKALLCARS[i])) PrefsStore.SetString(UNLOCKALLCARS[i], carsunlock[i]);
        if (!PrefsStore.HasKey(ShareCounterKey)) PrefsStore.SetInt(ShareCounterKey, 1);
        if (!PrefsStore.HasKey("UnlockedCar")) PrefsStore.SetInt("UnlockedCar", 1);
        Setupcarcenter();
        SetCarvisible();
        SetcarlockSysyetm();
        CheckForVideoAvailablity();
        SayMilestoneUnlock();
    }

    protected override void Update() => Roatatecar();

    public void Onbuttonclick(string _btnName)
    {
        if (StaticVAriables.mMenuState != eMENU_STATE.CarSelection) return;
        switch (_btnName)
        {
            case "Next":
                Nextbutton();
                break;
            case "Previous":
                PreviousButton();
                break;
            case "Play":
                StaticVAriables.mGameState = eGAME_STATE.None;
                LevelSelectionHandler.Instance?.OnPlayClick();
                break;
        }
    }

    public void Setupcarcenter()
    {
        var u = SavedUnlockedCar();
        MYcarNo = u - 1;
        StaticVAriables._icurrentCar = u - 1;
        for (var i = 0; i < Mycars.Length; i++)
        {
            var car = Mycars[i];
            if (i == u - 1 && PrefsStore.GetString(UNLOCKALLCARS[i]) == "Unlock") SetLocalX(car, 0f);
            else if (i < u - 1) SetLocalX(car, -RowSpacing);
            else
            {
                SetLocalX(car, RowSpacing);
                TweenEngine.MoveLocalX(car, RowSpacing, SlideTime).SetEase(Ease.Linear).SetOnComplete(GameObject, nameof(ActiveButton));
            }
        }
        SetbuttonVisible();
    }

    public void Nextbutton()
    {
        if (MYcarNo < CarCount - 1) MYcarNo++;
        AfterStep();
    }

    public void PreviousButton()
    {
        if (MYcarNo > 0) MYcarNo--;
        AfterStep();
    }

    private void AfterStep()
    {
        SetcarlockSysyetm();
        SetCarvisible();
        Selectioncar();
    }

    public void SetCarvisible()
    {
        for (var i = 0; i < MySpec.Length; i++) MySpec[i].SetActive(false);
        if (MYcarNo >= 0 && MYcarNo < MySpec.Length) MySpec[MYcarNo].SetActive(true);
        StaticVAriables._icurrentCar = MYcarNo;
    }

    public void SetbuttonVisible()
    {
        _PrevButton?.SetActive(MYcarNo > 0);
        _Nextbutton?.SetActive(MYcarNo < CarCount - 1);
    }

    public void Selectioncar()
    {
        HideButton();
        var current = StaticVAriables._icurrentCar;
        for (var i = 0; i < Mycars.Length; i++)
        {
            var x = i == current ? 0f : i < current ? -RowSpacing : RowSpacing;
            TweenEngine.MoveLocalX(Mycars[i], x, SlideTime).SetEase(Ease.Linear).SetOnComplete(GameObject, nameof(ActiveButton));
        }
        SetbuttonVisible();
    }

    public void HideButton()
    {
        SetPressable(_goNextbutton, false);
        SetPressable(_goPreviousButton, false);
        mbRotate = false;
    }

    public void ActiveButton()
    {
        SetPressable(_goNextbutton, true);
        SetPressable(_goPreviousButton, true);
        mbRotate = true;
    }

    public void Roatatecar()
    {
        if (mbRotate)
        {
            var current = StaticVAriables._icurrentCar;
            if (current >= 0 && current < Mycars.Length) Mycars[current].Transform.Rotate(0f, -0.5f, 0f);
            return;
        }
        var facing = GameMath.Euler(0f, 270f, 0f);
        for (var i = 0; i < Mycars.Length; i++) Mycars[i].Transform.LocalRotation = facing;
    }

    public void SetcarlockSysyetm()
    {
        var k = MYcarNo;
        var state = k >= 0 && k < CarCount ? PrefsStore.GetString(UNLOCKALLCARS[k]) : "";
        if (state == "Unlock")
        {
            _PlayButton?.SetActive(true);
            ShowShareButton(-1);
        }
        else if (k >= 1 && k <= 4 && state == "Lock")
        {
            ShowShareButton(k);
            _PlayButton?.SetActive(false);
        }
        if (DisplayText != null) DisplayText.Value = "";
        ShowSelectionNotes();
    }

    private void ShowShareButton(int carIndex)
    {
        Car2_shareBtn?.SetActive(carIndex == 1);
        Car3_shareBtn?.SetActive(carIndex == 2);
        Car4_shareBtn?.SetActive(carIndex == 3);
        Car5_shareBtn?.SetActive(carIndex == 4);
    }

    /// <summary>"UnlockedCar" as a car number the row can show; a damaged value is brought into range.</summary>
    private static int SavedUnlockedCar()
    {
        var u = PrefsStore.GetInt("UnlockedCar");
        if (u >= 1 && u <= CarCount) return u;
        var fixedValue = Math.Clamp(u, 1, CarCount);
        Debug.LogWarning($"Car selection: saved \"UnlockedCar\" = {u} is outside 1 to {CarCount}; showing car {fixedValue}.");
        return fixedValue;
    }

    private static void SetLocalX(GameObject car, float x)
    {
        var p = car.Transform.LocalPosition;
        car.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private static void SetPressable(GameObject? go, bool pressable)
    {
        var button = go?.GetComponent<Button>();
        if (button != null) button.Interactable = pressable;
    }
}
