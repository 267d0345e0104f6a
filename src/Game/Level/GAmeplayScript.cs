using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.Level;

/// <summary>
/// The player car's rule book: turns what the car's trigger touches into level events, times
/// the holds, and drives the level timer while the level is in play.
/// </summary>
public sealed partial class GAmeplayScript : Behaviour
{
    public static GAmeplayScript? Instance;
    private bool mbFrontpark;
    private bool mbBackpark;
    private bool mbpicked;
    private bool mbdroped;
    private bool mbCheckpoint;
    private bool mbStart;
    private bool mbEnd;
    private float mitimer;
    private float miCarpicktime;
    private float miCarDroptime;
    public Transform? DeletingObjct;
    public Transform? DeletePArkingArea;
    private Transform? go_PassengerParent;
    private Transform? go_passenger;
    public GameObject? go_CamaraParent;
    private bool mbSignal;
    public Vector3 LastSavepointPos;
    private GameObject? CarCollidedObj;
    public bool CarHitToSavepoint;

    /// <summary>
    /// The passenger state is program-wide and can be left on board by an abandoned level;
    /// only a pickup completed in this level lets a drop-off count.
    /// </summary>
    private bool _passengerBoardedThisLevel;

    internal bool IsOnGreenSignal => mbSignal;

    protected override void Awake()
    {
        Instance = this;
        FindCarBody();
    }

    protected override void Start()
    {
        go_CamaraParent = GameObject.FindWithTag(Tags.CameraRig);
        PrepareSavePointLines();
        MakeTouchRoom();
    }

    /// <summary>Back to the last save point, turned by its yaw minus 90 degrees, held still for half a second.</summary>
    public void SetCarPositionAfterFail()
    {
        Transform.Position = LastSavepointPos;
        if (GameObject.Exists(CarCollidedObj))
        {
            var euler = CarCollidedObj!.Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(euler.X, euler.Y - 90f, euler.Z);
        }
        HoldCarStill();
        Invoke(nameof(SetCarFree), 0.5f);
    }

    public void SetCarFree()
    {
        ReleaseCar();
    }

    public void Signalfunction()
    {
        var hud = UI_handlerScript.Instance;
        if (hud != null) hud.deacivateSignal();
    }

    private static LevelManagerScript? Manager
    {
        get
        {
            var manager = LevelManagerScript.Instance;
            if (manager == null) Debug.LogOnce("rules-no-manager", "GAmeplayScript: no level manager in the scene; level events go nowhere.");
            return manager;
        }
    }
}
