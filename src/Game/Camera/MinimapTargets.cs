using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Camera;

/// <summary>
/// Puts the current level's targets on the minimap through <see cref="MapHandler"/>: the parking
/// slot, checkpoints, the pickup and drop areas, the end line and the followed car. A target
/// gets its marker while it is shown and loses it once the level switches it off, so the map
/// only ever points at what is still to do.
/// </summary>
public sealed class MinimapTargets : Behaviour
{
    /// <summary>Level markers found by tag; slots are found by their "Front" marker, passenger areas by name.</summary>
    private static readonly string[] TargetTags = { Tags.Checkpoint, Tags.EndLine };
    private static readonly string[] TargetNames = { ObjectNames.PickupArea, ObjectNames.DropArea };

    private readonly List<GameObject> _candidates = new();
    private readonly List<bool> _onMap = new();
    private readonly GameObject[] _one = new GameObject[1];

    internal IReadOnlyList<GameObject> Candidates => _candidates;

    protected override void Start()
    {
        var manager = LevelManagerScript.Instance;
        var level = manager != null ? manager.CurrentLevelObject : null;
        if (GameObject.Exists(level)) Collect(level!.Transform);
        var followed = GameObject.Find(ObjectNames.FollowedCarPath);
        if (followed != null) Add(followed);
        MapHandler.Instance?.Reserve(_candidates.Count);
    }

    private void Collect(Transform t)
    {
        var go = t.GameObject;
        if (Array.IndexOf(TargetTags, go.Tag) >= 0 || Array.IndexOf(TargetNames, go.Name) >= 0) Add(go);
        else if (go.Name == ObjectNames.SlotFront && t.Parent != null) Add(t.Parent.GameObject);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }

    private void Add(GameObject go)
    {
        if (_candidates.Contains(go)) return;
        _candidates.Add(go);
        _onMap.Add(false);
    }

    protected override void Update()
    {
        var map = MapHandler.Instance;
        if (map == null || StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var go = _candidates[i];
            var shown = GameObject.Exists(go) && go.ActiveInHierarchy;
            if (shown == _onMap[i]) continue;
            _onMap[i] = shown;
            if (shown)
            {
                _one[0] = go;
                map.InitilaizeMapDatas(_one);
            }
            else map.CheckForDestroyedObjects(go);
        }
    }
}
