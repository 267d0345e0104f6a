using Parkway.Game.State;

namespace Parkway.Game.Level;

/// <summary>
/// The level manager of a world scene: picks the level object of the current level, spawns
/// the player car at its start, and then keeps the objectives, timers and results.
/// </summary>
public sealed partial class LevelManagerScript : Behaviour
{
    public static LevelManagerScript? Instance;
    public GameObject[] _goLevelData = Array.Empty<GameObject>();
    private GameObject? _goCurrentLevelObject;
    private LevelTargets? _curreLevelDatas;
    private List<LevelObjects> _LevelTargetsobjects = new();
    public bool IsDummyLevelSelection;
    public int _iDummyLevelNO;
    public static float GamePlayTimer;
    public float TotalTimeForGame;
    public GameObject[] _goCars = Array.Empty<GameObject>();
    public GameObject? _goPlayerCar;
    private int star;
    private int score;
    public Component[] ChildObj = Array.Empty<Component>();
    private List<int> City1 = new();
    private List<int> Village1 = new();

    /// <summary>The objectives still to be met, for the display and tests to read.</summary>
    internal IReadOnlyList<LevelObjects> RemainingObjectives => _LevelTargetsobjects;
    internal GameObject? CurrentLevelObject => _goCurrentLevelObject;
    internal LevelTargets? CurrentLevelData => _curreLevelDatas;
    internal int LastScore => score;
    internal int LastStars => star;

    // The car is spawned inside Awake, so its rules can tick the clock before this manager's
    // first frame: the level's total time is taken before anything has run.
    private float _firstObjectiveStartTime;

    protected override void Awake()
    {
        Cityvalues();
        Villagevalue();
        Instance = this;
        LevelFailure.Clear();
        var index = IsDummyLevelSelection ? _iDummyLevelNO : SceneSelectionToLoad();
        if (index < 0 || index >= _goLevelData.Length || !GameObject.Exists(_goLevelData[index]))
        {
            Debug.LogError($"LevelManagerScript on '{Name}': no level object at position {index} for level {StaticVAriables._iCurrentLevel} ({_goLevelData.Length} set); the level cannot start.");
            return;
        }
        _goCurrentLevelObject = _goLevelData[index];
        _goCurrentLevelObject.SetActive(true);
        var data = _goCurrentLevelObject.GetComponent<LevelData>();
        if (data == null || data._LevelTargets._levelObjects.Length == 0)
        {
            Debug.LogError($"Level object '{_goCurrentLevelObject.Name}' has no LevelData with an objective; the level cannot start.");
            return;
        }
        _curreLevelDatas = data._LevelTargets;
        StaticVAriables.mLevelstate = _curreLevelDatas._levelObjects[0]._LevelType;
        _LevelTargetsobjects ??= new List<LevelObjects>();
        _LevelTargetsobjects.Clear();
        for (var i = 0; i < _curreLevelDatas._levelObjects.Length; i++) _LevelTargetsobjects.Add(_curreLevelDatas._levelObjects[i]);
        _firstObjectiveStartTime = _LevelTargetsobjects[0]._iTimeforLevel;
        Debug.Log("Current level " + StaticVAriables._iCurrentLevel);
        StaticVAriables._icurrentCar = CarForThisStart(StaticVAriables._iCurrentLevel, StaticVAriables._icurrentCar);
        Debug.Log($"Level {StaticVAriables._iCurrentLevel}: car {StaticVAriables._icurrentCar} ({CarNames.Of(StaticVAriables._icurrentCar)})");
        SpawnPlayerCar();
        DeactivateAllcheckpoint();
    }

    // A manager gone with its scene must not answer for the next one.
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        FollowPlayerCar();
        if (_LevelTargetsobjects.Count > 0) TotalTimeForGame = _firstObjectiveStartTime;
    }

    /// <summary>Early levels give fixed cars; from level 9 on the car is drawn at random, never car 4.</summary>
    public static int CarIndexForLevel(int level)
    {
        var fixedCar = FixedCarIndexForLevel(level);
        return fixedCar >= 0 ? fixedCar : GameRandom.Range(0, RandomCarCount);
    }

    /// <summary>From level 9 on the car is one of this many, drawn when the scene wakes.</summary>
    public const int RandomCarCount = 4;

    /// <summary>The car a level always gives, or -1 where it is drawn at random; draws nothing itself.</summary>
    public static int FixedCarIndexForLevel(int level)
    {
        if (level <= 2) return 0;
        if (level <= 4) return 1;
        if (level <= 6) return 2;
        if (level <= 8) return 3;
        return -1;
    }

    /// <summary>
    /// The level's own car, unless the player asked in the settings to drive the car they
    /// picked and that car is unlocked. The level's draw is made either way, so turning the
    /// setting on does not change the cars of later levels.
    /// </summary>
    public static int CarForThisStart(int level, int chosen)
    {
        var own = CarIndexForLevel(level);
        if (!SettingsFile.Current.Play.ChooseCar) return own;
        return SavedKeys.IsCarUnlocked(chosen) ? chosen : own;
    }

    private void SpawnPlayerCar()
    {
        var car = StaticVAriables._icurrentCar;
        if (car < 0 || car >= _goCars.Length || !GameObject.Exists(_goCars[car]))
        {
            Debug.LogError($"LevelManagerScript on '{Name}': no car template at index {car} ({_goCars.Length} set); no player car spawned.");
            return;
        }
        _goPlayerCar = GameObject.Instantiate(_goCars[car]);
        var start = _curreLevelDatas!._StartPOS;
        if (GameObject.Exists(start))
        {
            _goPlayerCar.Transform.Position = start!.Transform.Position;
            _goPlayerCar.Transform.Rotation = start.Transform.Rotation;
        }
        else
        {
            Debug.LogError($"Level object '{_goCurrentLevelObject!.Name}' has no start position; the car stays where its template stands.");
        }
        // Templates wait inactive in the scene; the spawned car must drive.
        _goPlayerCar.SetActive(true);
    }

    /// <summary>The position of the current level's object in this scene's group; 0 for a level in neither group.</summary>
    public int SceneSelectionToLoad()
    {
        var result = 0;
        var level = StaticVAriables._iCurrentLevel;
        for (var i = 0; i < City1.Count; i++)
            if (City1[i] == level) result = i;
        for (var i = 0; i < Village1.Count; i++)
            if (Village1[i] == level) result = i;
        return result;
    }

    public void Cityvalues()
    {
        for (var i = 0; i < LevelGroups.City1.Count; i++) City1.Add(LevelGroups.City1[i]);
    }

    public void Villagevalue()
    {
        for (var i = 0; i < LevelGroups.Village1.Count; i++) Village1.Add(LevelGroups.Village1[i]);
    }

    /// <summary>A checkpoint level starts with only its first checkpoint showing.</summary>
    public void DeactivateAllcheckpoint()
    {
        if (_LevelTargetsobjects.Count == 0 || _LevelTargetsobjects[0]._LevelType != eLEVEL_TYPE.CheckPoint) return;
        var points = _curreLevelDatas!._TargetsOnMap;
        for (var i = 0; i < points.Count; i++)
            if (GameObject.Exists(points[i])) points[i].SetActive(false);
        if (points.Count > 0 && GameObject.Exists(points[0])) points[0].SetActive(true);
    }
}
