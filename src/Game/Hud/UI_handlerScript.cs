using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>
/// The heads-up display of a level: instruction, tutorial hand-over, pause, the car controls,
/// the timer and mission labels, the signal lamp, the continue offer and the result panels.
/// Every button of the display reaches it by name and acts only in the state that owns it.
/// </summary>
public sealed partial class UI_handlerScript : Behaviour
{
    public static UI_handlerScript? Instance;

    public Text? GameplayTimer;
    public Text? Gametask;
    private VehicleController? mscript_VHCref;
    private GearButton? MyuibuttonScript;
    public GameObject? go_HUDbuttons;
    public GameObject? go_CarControls;
    public GameObject? go_instruction;
    public GameObject? go_tutorial;
    public GameObject? go_AIfollowBar;
    public GameObject? _goDrive;
    public GameObject? _goReverce;
    public Sprite? SActivedrive;
    public Sprite? SActivereverse;
    public Sprite? SdisDrive;
    public Sprite? SdisReverse;
    public GameObject? RedSignal;
    public GameObject? Greensignal;
    public GameObject? _goPause;
    private int min;
    private int sec;
    public GameObject? _SoundOn;
    public Sprite?[] soundButton = new Sprite?[2];
    private int sound;
    /// <summary>The sound switch the pause panel's sound button works through.</summary>
    public Parkway.Game.Audio.AudioManager? SoundToggle;
    public GameObject? _goLevelfailed;
    public GameObject? mg_LifeObj;
    public GameObject? go_Levelcompleted;
    public Text? mtMyscore;
    public Text? mtBestScore;
    public GameObject? _goStar1;
    public GameObject? _goStar2;
    public GameObject? _goStar3;

    /// <summary>The on-screen gear button, when the scene builder hands it over rather than leaving it to the look-up.</summary>
    public GearButton? GearButtonRef { get => MyuibuttonScript; set => MyuibuttonScript = value; }

    /// <summary>The player car's controller as fetched on the first frame.</summary>
    public VehicleController? PlayerVehicle => mscript_VHCref;

    protected override void Start()
    {
        Instance = this;
        SetTaskMission();
        var car = LevelManager?._goPlayerCar;
        mscript_VHCref = car != null ? car.GetComponent<VehicleController>() : null;
        if (mscript_VHCref == null) Debug.LogWarning("HUD: the player car has no VehicleController; the display cannot take or give back control.");
        MyuibuttonScript ??= go_CarControls?.GetComponentInChildren<GearButton>(true);
        // The gear button drives the car that this level spawned.
        if (MyuibuttonScript != null && MyuibuttonScript.Car == null) MyuibuttonScript.Car = mscript_VHCref;
        ChangingDrivedotton();
        Invoke(nameof(OnShowInstruction), 0.2f);
    }

    protected override void Update()
    {
        RefreshTimerLabel();
        FollowCarGear();
        ReadKeys();
    }

    // A display that has gone with its scene must not take calls meant for the next one.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetTaskMission()
    {
        var text = LevelManager?.GetTargetText() ?? string.Empty;
        if (Gametask != null) Gametask.Value = text;
    }

    /// <summary>Minutes and seconds, rebuilt only when the shown second changes.</summary>
    private void RefreshTimerLabel()
    {
        var t = LevelManagerScript.GamePlayTimer;
        if (!(t > 0f)) return;
        var n = t >= int.MaxValue ? int.MaxValue : (int)MathF.Ceiling(t);
        var m = n / 60;
        var s = n % 60;
        // A shown time is never 00:00 (T > 0 rounds up to at least 1), so the zeroed fields mean "not shown yet".
        if (m == min && s == sec) return;
        min = m;
        sec = s;
        if (GameplayTimer != null) GameplayTimer.Value = ClockText.For(min, sec);
    }

    private LevelManagerScript? LevelManager
    {
        get
        {
            var lm = LevelManagerScript.Instance;
            if (lm == null) Debug.LogOnce("hud-no-level-manager", "HUD: no LevelManagerScript in this scene; mission, timer and AI cars are left alone.");
            return lm;
        }
    }
}
