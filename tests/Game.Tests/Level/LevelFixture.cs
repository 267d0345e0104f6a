/*
 * Builds the small world that the level tests play in and steps it forward. Build registers a
 * scene whose content comes from Populate, sets the level number and loads it; the level manager
 * then picks a level object and spawns a car from the templates. Populate finishes with the
 * caller's extra step, so a test can add or change objects before play starts. Frames then
 * advances the engine at a fixed 60 frames a second.
 */
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Tests.Level;

/// <summary>A headless world scene: level objects, five car templates and a level manager.</summary>
internal sealed class LevelFixture
{
    public const float Frame = 1f / 60f;

    public GameObject[] Levels = Array.Empty<GameObject>();
    public GameObject[] Cars = new GameObject[5];
    public List<GameObject> Checkpoints = new();
    public LevelManagerScript Manager => LevelManagerScript.Instance!;

    /// <summary>Builds a scene with one level object per slot; slot <paramref name="levelIndex"/> gets the given objectives.</summary>
    public static LevelFixture Build(int levelNumber, LevelObjects[] objectives, int levelObjectCount = 13,
        int checkpoints = 0, string sceneName = "City1", Action<LevelFixture>? extra = null)
    {
        var f = new LevelFixture();
        // Only registers the scene; Populate runs when it is loaded below. The level number must
        // therefore be set before the load, since setup picks the level object and car from it.
        EngineContext.Start(new[] { SceneBuilder.FromAction(sceneName, () => f.Populate(objectives, levelObjectCount, checkpoints, extra)) });
        // A fixed seed makes random choices, such as the car drawn from level nine on, repeat from
        // run to run.
        GameRandom.Seed(7);
        StaticVAriables._iCurrentLevel = levelNumber;
        Engine.LoadSceneNow(sceneName);
        return f;
    }

    private void Populate(LevelObjects[] objectives, int levelObjectCount, int checkpoints, Action<LevelFixture>? extra)
    {
        new GameObject("GameManager").AddComponent<GameManagerScript>();
        Levels = new GameObject[levelObjectCount];
        for (var i = 0; i < levelObjectCount; i++)
        {
            var level = new GameObject("Level" + i);
            var data = level.AddComponent<LevelData>();
            var start = new GameObject("Start" + i);
            start.Transform.SetParent(level.Transform);
            // Starts lie 10 units apart, so a car's position tells which level object it was
            // spawned for.
            start.Transform.Position = new Vector3(i * 10f, 0f, 3f);
            start.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            data._LevelTargets._StartPOS = start;
            // Every level gets the same array, not a copy. Play counts down these very records,
            // which is how tests can watch them.
            data._LevelTargets._levelObjects = objectives;
            level.SetActive(false);
            Levels[i] = level;
        }
        for (var i = 0; i < checkpoints; i++)
        {
            var point = new GameObject("Checkpoint" + i);
            // Checkpoints hang under level object 0, so they are active in the scene only when the
            // level played sits at position 0.
            point.Transform.SetParent(Levels[0].Transform);
            Checkpoints.Add(point);
        }
        // Every level object shares the list; the fixture only plays one of them.
        for (var i = 0; i < levelObjectCount; i++) Levels[i].GetComponent<LevelData>()!._LevelTargets._TargetsOnMap = Checkpoints;
        for (var i = 0; i < 5; i++)
        {
            var car = new GameObject("Car" + i);
            car.AddComponent<GAmeplayScript>();
            car.AddComponent<Rigidbody>();
            car.AddComponent<VehicleController>();
            new GameObject("Getpoint" + i).Transform.SetParent(car.Transform);
            // Templates stay inactive; the car that plays is an active clone of one of them.
            car.SetActive(false);
            Cars[i] = car;
        }
        var manager = new GameObject("LevelManager").AddComponent<LevelManagerScript>();
        manager._goLevelData = Levels;
        manager._goCars = Cars;
        // Runs last, when levels, cars and manager are all in place, so the callback can alter any
        // of them.
        extra?.Invoke(this);
    }

    public static LevelObjects Objective(eLEVEL_TYPE type, int count, float time) =>
        new() { _LevelType = type, _iTargetCount = count, _iTimeforLevel = time };

    /// <summary>A trigger volume as scene markers carry them.</summary>
    public sealed class TriggerVolume : Collider
    {
        /// <summary>
        /// Marked as a trigger from the start, with no size or shape given.
        /// </summary>
        public TriggerVolume() => IsTrigger = true;
    }

    /// <summary>
    /// Steps n frames of 1/60 second each, so 60 is one second of game time at normal time scale.
    /// Zero or less does nothing.
    /// </summary>
    public static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Frame(Frame);
    }
}
