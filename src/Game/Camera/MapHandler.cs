using Parkway.Game.State;

namespace Parkway.Game.Camera;

/// <summary>
/// Hides the minimap while the game is not in play and brings it back when play resumes;
/// shows one marker per registered target. A removed target's marker is hidden and kept for
/// the next target, so a level's targets coming and going in play make no new objects.
/// </summary>
public sealed class MapHandler : Behaviour
{
    public static MapHandler? Instance;
    public GameObject? _TargetPrefab;
    public GameObject? _PlayerUI;
    public GameObject? _BaseUI;
    public Transform? _parentTransform;
    private List<GameObject> _ObjectsForMap = new();
    private List<GameObject> _UIObjectsIndicatingEnemies = new();
    private readonly List<GameObject> _spareMarkers = new();
    private bool isPause;

    internal IReadOnlyList<GameObject> RegisteredTargets => _ObjectsForMap;
    internal IReadOnlyList<GameObject> Markers => _UIObjectsIndicatingEnemies;
    internal bool IsHidden => isPause;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDisable() => Instance = null;

    protected override void Update()
    {
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay)
        {
            isPause = true;
            SetShown(false);
        }
        else if (isPause)
        {
            isPause = false;
            SetShown(true);
        }
    }

    private void SetShown(bool on)
    {
        if (GameObject.Exists(_PlayerUI)) _PlayerUI!.SetActive(on);
        if (GameObject.Exists(_BaseUI)) _BaseUI!.SetActive(on);
        for (var i = 0; i < _UIObjectsIndicatingEnemies.Count; i++)
            if (GameObject.Exists(_UIObjectsIndicatingEnemies[i])) _UIObjectsIndicatingEnemies[i].SetActive(on);
    }

    public void InitilaizeMapDatas(GameObject[] targets)
    {
        if (!GameObject.Exists(_TargetPrefab))
        {
            Debug.LogError($"MapHandler on '{Name}' has no marker template; {targets.Length} target(s) get no minimap marker.");
            return;
        }
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            _ObjectsForMap.Add(target);
            var marker = TakeMarker();
            var blip = marker.GetComponent<Blip>();
            if (blip != null) blip.mt_targetPosi = target.Transform;
            else Debug.LogError($"Minimap marker template '{_TargetPrefab!.Name}' carries no Blip; its marker for '{target.Name}' stays still.");
            _UIObjectsIndicatingEnemies.Add(marker);
            marker.SetActive(true);
        }
    }

    public void CheckForDestroyedObjects(GameObject obj)
    {
        var i = _ObjectsForMap.IndexOf(obj);
        if (i < 0) return;
        var marker = _UIObjectsIndicatingEnemies[i];
        _UIObjectsIndicatingEnemies.RemoveAt(i);
        _ObjectsForMap.RemoveAt(i);
        if (!GameObject.Exists(marker)) return;
        marker.SetActive(false);
        _spareMarkers.Add(marker);
    }

    /// <summary>Makes hidden markers up front, so up to this many targets shown at once need no new one in play.</summary>
    public void Reserve(int count)
    {
        if (!GameObject.Exists(_TargetPrefab)) return;
        while (_UIObjectsIndicatingEnemies.Count + _spareMarkers.Count < count)
        {
            var marker = NewMarker();
            marker.SetActive(false);
            _spareMarkers.Add(marker);
        }
    }

    private GameObject TakeMarker()
    {
        while (_spareMarkers.Count > 0)
        {
            var spare = _spareMarkers[^1];
            _spareMarkers.RemoveAt(_spareMarkers.Count - 1);
            if (GameObject.Exists(spare)) return spare;
        }
        return NewMarker();
    }

    private GameObject NewMarker()
    {
        var marker = GameObject.Instantiate(_TargetPrefab!);
        marker.Transform.SetParent(_parentTransform, true);
        marker.Transform.LocalScale = Vector3.One;
        return marker;
    }
}
