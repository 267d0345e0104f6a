namespace Parkway.Game.Level;

/// <summary>The data of one level, set on its level object by the scene.</summary>
public sealed class LevelTargets
{
    public LevelObjects[] _levelObjects = Array.Empty<LevelObjects>();
    /// <summary>Kept for the scene data; the level's time is its first objective's time.</summary>
    public float _TimerForLevel = -9999f;
    public GameObject? _StartPOS;
    /// <summary>Checkpoints in crossing order; only the next one is ever active.</summary>
    public List<GameObject> _TargetsOnMap = new();
}
