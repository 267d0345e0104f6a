using Parkway.Content.Cars;
using Parkway.Content.Levels;
using Parkway.Content.Levels.Scene;
using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Driver;

/// <summary>
/// The built-in driver: plays each level of its list from a fresh state, closes the panels a
/// player would close, drives the route and prints one line per level. Lives across scenes.
/// With a seed it drives fair, with a player's eyes and hands (one generator for the whole run).
/// </summary>
public sealed class AutoplaySession : Behaviour
{
    private const float PressInterval = 0.3f;
    private const float SpareSeconds = 30f;
    private const float MaxSteerDegrees = 35f;

    private int[] _levels = Array.Empty<int>();
    private string _group = "";
    private LevelRecord? _level;
    private string? _storeFolder;
    private bool _freshEachLevel;
    private int _index = -1;
    private int _completed;
    private LevelDriver? _driver;
    private float _sincePress;
    private int _framesLeft;
    private bool _ended;
    private FairHands? _hands;
    private Transform? _car;
    private float _driven;

    /// <summary>Results printed so far, for tests.</summary>
    public List<string> Lines { get; } = new();
    public bool Done => _ended;

    public static AutoplaySession Begin(int[] levels, string? storeFolder, bool freshEachLevel, int? fairSeed = null)
    {
        var go = new GameObject("Autoplay");
        GameObject.DontDestroyOnLoad(go);
        var s = go.AddComponent<AutoplaySession>();
        s._levels = levels;
        s._storeFolder = storeFolder;
        s._freshEachLevel = freshEachLevel;
        if (fairSeed is int seed) s._hands = new FairHands(seed);
        return s;
    }

    protected override void Start() => NextLevel();

    protected override void FixedUpdate()
    {
        _driver?.Watch(Time.FixedDeltaTime);
        if (_driver == null || StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        _driven += Time.FixedDeltaTime;
        _driver.Step(Time.FixedDeltaTime);
    }

    protected override void Update()
    {
        if (_ended || _index >= _levels.Length) return;
        if (_driver == null && LoadFailure() is string why)
        {
            // The level file read, but its world did not build (a place inside a wall, say).
            Finish($"failed cannot-load ({why.ReplaceLineEndings(" ").TrimEnd('.')})", false);
            return;
        }
        if (_driver == null && !TryTakeCar()) { CountDown(); return; }
        _sincePress += Time.UnscaledDeltaTime;
        // The continue offer stands in play as well as between panels; the driver never takes it.
        if (UI_handlerScript.Instance is { IsContinueOfferUp: true })
        {
            Finish("failed " + FailReasons.OfRecord(), false);
            return;
        }
        switch (StaticVAriables.mGameState)
        {
            case eGAME_STATE.LevelComplete:
                Finish($"completed score={StaticVAriables._iScore} stars={StaticVAriables._iStarNo} left={StaticVAriables._iScore / 100}", true);
                return;
            case eGAME_STATE.LevelFailed:
                Finish("failed " + FailReasons.OfRecord(), false);
                return;
            case eGAME_STATE.Instruction:
                Press("Close");
                break;
            case eGAME_STATE.None:
                if (Time.TimeScale == 0f) { Finish("failed " + FailReasons.OfRecord(), false); return; }
                LevelDriver.Release();
                Press(ObjectNames.TutorialOk);
                break;
            case eGAME_STATE.GamePlay:
                break;
            default:
                LevelDriver.Release();
                break;
        }
        CountDown();
    }

    private void CountDown()
    {
        if (--_framesLeft <= 0) Finish("failed timeout", false);
    }

    private void Press(string button)
    {
        if (_sincePress < PressInterval) return;
        _sincePress = 0f;
        // Between panels there is often nothing to press; only a shown button is worth a click and its log line.
        var shown = UiSystem.FindButton(button);
        if (shown != null && shown.Interactable) UiSystem.Click(button);
    }

    private static string? LoadFailure() =>
        SceneManager.ActiveScene.Name == SceneNames.Loading ? GameObject.FindObjectOfType<Parkway.Game.Frontend.LoadingPage>()?.Failure : null;

    /// <summary>Once the level's scene is up and its car spawned, starts driving it.</summary>
    private bool TryTakeCar()
    {
        if (SceneManager.ActiveScene.Name != _group) return false;
        var route = GameObject.FindObjectOfType<LevelRoute>();
        var car = GameObject.FindWithTag(Tags.Player);
        if (route?.Level == null || car == null) return false;
        _level = route.Level;
        var shape = CarShape.For((CarStyle)GameMath.Clamp(StaticVAriables._icurrentCar, 0, 4));
        _car = car.Transform;
        _driven = 0f;
        _driver = new LevelDriver(route.Level, car.Transform, route.Transform, shape.WheelBase, MaxSteerDegrees, _hands);
        return true;
    }

    private void Finish(string outcome, bool completed)
    {
        LevelDriver.Release();
        var line = $"level {_levels[_index]}: {outcome}";
        Console.WriteLine(line);
        Lines.Add(line);
        if (completed) _completed++;
        // Where and when it went wrong, for whoever tunes the level.
        else if (_car != null) Debug.Log($"Autoplay: level {_levels[_index]} ended at ({_car.Position.X:F1}, {_car.Position.Z:F1}) after {_driven:F1} s of driving.");
        _car = null;
        _driver = null;
        NextLevel();
    }

    private void NextLevel()
    {
        _index++;
        if (_index >= _levels.Length)
        {
            _ended = true;
            ExitRequest.Ask(_completed == _levels.Length ? 0 : 1);
            return;
        }
        var level = _levels[_index];
        var group = WorldGroups.GroupOf(level);
        if (group == null || SceneManager.ResolveBuildIndex(group) < 0)
        {
            Finish(group == null ? "failed no such level" : $"failed its world {group} is not built yet", false);
            return;
        }
        float seconds;
        try
        {
            seconds = TimeOf(level);
        }
        catch (InvalidDataException e)
        {
            // A damaged level file is a result like any other: one line, no stack trace.
            Finish($"failed cannot-load ({e.Message.ReplaceLineEndings(" ").TrimEnd('.')})", false);
            return;
        }
        if (_index > 0 || _freshEachLevel)
        {
            StaticVAriables.ResetToDefaults();
            // Progress carries from level to level, so a run earns its unlocks and cars on the way;
            // an in-memory store simply stays open, a folder is read back as a restart would.
            if (_storeFolder != null) PrefsStore.Open(_storeFolder);
        }
        Time.TimeScale = 1f;
        StaticVAriables._iCurrentLevel = level;
        _framesLeft = (int)((seconds + SpareSeconds) * 60f);
        _sincePress = 0f;
        _group = group;
        _level = null;
        // Like a player's, the level is entered through the loading screen.
        StaticVAriables._SceneToLoad = group;
        SceneManager.LoadScene(SceneNames.Loading);
    }

    private static float TimeOf(int level)
    {
        var group = WorldGroups.GroupOf(level)!;
        var file = LevelFileReader.Load(WorldGroups.FileOf(group));
        foreach (var l in file.Levels)
            if (l.Number == level) return l.Objectives[0].Time;
        return 120f;
    }
}
