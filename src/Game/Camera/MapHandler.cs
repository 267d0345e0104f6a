using Parkway.Game.State;

namespace Parkway.Game.Camera;

/// <summary>
/// Hides the minimap while the game is not in play and brings it back when play resumes;
/// creates and removes one marker per registered target.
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
            var marker = GameObject.Instantiate(_TargetPrefab!);
            marker.Transform.SetParent(_parentTransform, true);
            marker.Transform.LocalScale = Vector3.One;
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
        GameObject.Destroy(marker);
        _ObjectsForMap.RemoveAt(i);
    }
}
