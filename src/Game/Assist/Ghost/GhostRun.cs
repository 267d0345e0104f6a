using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Assist.Ghost;

/// <summary>
/// Records the player's run at the fixed step of play and, when the level is completed with
/// the best score so far, keeps it as the level's ghost; on later plays a see-through car
/// drives that run alongside. The setting turns the ghost off; without a data folder there is none.
/// </summary>
public sealed partial class GhostRun : Behaviour
{
    private Vector4[]? _recorded;
    private int _recordedCount;
    private bool _saved;
    private Vector4[]? _ghost;
    private int _playStep;
    private bool _loaded;

    /// <summary>The folder the ghost files live in; by default the store's.</summary>
    public string? Folder;

    public static GhostRun? Instance { get; internal set; }

    /// <summary>Poses of the ghost being shown, if any.</summary>
    public int GhostSteps => _ghost?.Length ?? 0;
    public bool GhostVisible => _shape != null && _shape.ActiveSelf;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private string? FolderOrStore()
    {
        if (Folder != null) return Folder;
        var store = PrefsStore.FilePath;
        return store == null ? null : Path.GetDirectoryName(store);
    }

    protected override void FixedUpdate()
    {
        var manager = LevelManagerScript.Instance;
        var car = manager?._goPlayerCar;
        if (manager == null || car == null) return;
        if (!_loaded) Load(car);
        if (StaticVAriables.mGameState == eGAME_STATE.GamePlay)
        {
            Record(car.Transform);
            _playStep++;
            return;
        }
        if (!_saved && manager.RemainingObjectives.Count == 0 && _recordedCount > 0) SaveIfBest();
    }

    private void Record(Transform car)
    {
        _recorded ??= new Vector4[GhostFile.MaxSteps];
        if (_recordedCount >= _recorded.Length) return;
        var p = car.Position;
        _recorded[_recordedCount++] = new Vector4(p.X, p.Y, p.Z, SteerPath.YawOf(car.Forward));
    }

    /// <summary>This run scored the level's best (its own score is now the stored best): keep it.</summary>
    private void SaveIfBest()
    {
        _saved = true;
        var folder = FolderOrStore();
        if (folder == null || StaticVAriables._iScore < StaticVAriables.iBestScore) return;
        GhostFile.Save(GhostFile.PathFor(folder, StaticVAriables._iCurrentLevel), StaticVAriables._iCurrentLevel, Time.FixedDeltaTime, _recorded!, _recordedCount);
    }

    private void Load(GameObject car)
    {
        _loaded = true;
        var folder = FolderOrStore();
        if (folder == null || !SettingsFile.Current.Assist.Ghosts) return;
        _ghost = GhostFile.Load(GhostFile.PathFor(folder, StaticVAriables._iCurrentLevel), StaticVAriables._iCurrentLevel, Time.FixedDeltaTime);
        if (_ghost != null) BuildShape(car);
    }
}
