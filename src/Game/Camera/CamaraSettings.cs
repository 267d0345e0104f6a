using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Camera;

/// <summary>
/// The driving views: each is a marker pose copied onto the camera pivot, plus whether the
/// mirror, the cockpit overlay and the touch orbit show, and where the car controls draw.
/// </summary>
public sealed partial class CamaraSettings : Behaviour
{
    public GameObject? gPivot;
    public GameObject? gParentCAm;
    public Image? CockpitView;
    private GameObject? gFPS;
    private GameObject? gTPS;
    private GameObject? gTopViewCamera;
    private GameObject? gParkPos;
    private GameObject? gReverce;
    private GameObject? go_Mirror;
    public static CamaraSettings? Instance;
    private eCAMARA_TYPE _ePreviousCamarastate = eCAMARA_TYPE.None;
    private VehicleController? mscript_VHCref;
    private int camCount = 1;

    protected override void Awake()
    {
        Instance = this;
        CamaraPOsition();
        StaticVAriables.mCamaraState = eCAMARA_TYPE.Cockpit;
    }

    protected override void Start()
    {
        Invoke(nameof(ChangeCamaraFunction), 0.001f);
        var car = LevelManagerScript.Instance?._goPlayerCar;
        mscript_VHCref = car != null ? car.GetComponent<VehicleController>() : null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        UiSystem.KeyboardNavigation = true;
    }

    /// <summary>Finds the six view markers by tag; each must be one active object when the camera wakes.</summary>
    public void CamaraPOsition()
    {
        gFPS = Marker("gFPS");
        gTPS = Marker("gTPS");
        gTopViewCamera = Marker("TopViewCamera");
        gParkPos = Marker("PPC");
        gReverce = Marker("RVC");
        go_Mirror = Marker(Tags.Mirror);
    }

    private static GameObject? Marker(string tag)
    {
        var go = GameObject.FindWithTag(tag);
        if (go == null) Debug.LogWarning($"Camera: no active object tagged \"{tag}\"; that view stays where it is.");
        return go;
    }

    /// <summary>Copies a marker's local pose onto the pivot.</summary>
    private void PlacePivotAt(GameObject? marker)
    {
        if (gPivot == null || marker == null) return;
        _pivotAt = marker;
        gPivot.Transform.LocalPosition = marker.Transform.LocalPosition;
        gPivot.Transform.LocalEulerAngles = marker.Transform.LocalEulerAngles;
    }

    private static void SetControlsSortingOrder(int order)
    {
        var controls = UI_handlerScript.Instance?.go_CarControls;
        var canvas = controls != null ? controls.GetComponent<Canvas>() : null;
        if (canvas != null) canvas.SortingOrder = order;
    }

    private void SetMirror(bool on) => go_Mirror?.SetActive(on);

    private void SetCockpitOverlay(bool on)
    {
        if (CockpitView != null) CockpitView.Enabled = on;
    }

    private void SetCanControl(bool on)
    {
        if (mscript_VHCref != null) mscript_VHCref.CanControl = on;
    }
}
