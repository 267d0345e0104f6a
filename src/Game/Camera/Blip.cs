using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Camera;

/// <summary>One marker on the minimap: placed, turned and scaled each frame from the object it tracks.</summary>
public sealed class Blip : Behaviour
{
    public Transform? mt_targetPosi;
    public bool mb_keepInBound = true;
    public bool mb_lockScale;
    public bool mb_lockRotation;
    private MiniMap? mscript_map;
    private RectTransform? mrect_posi;
    private bool _warnedNoMap;

    protected override void Awake() => BindPlayer();

    protected override void Start()
    {
        BindPlayer();
        mscript_map = GetComponentInParent<MiniMap>();
        mrect_posi = GetComponent<RectTransform>();
    }

    private void BindPlayer()
    {
        if (Name == ObjectNames.PlayerBlip && GAmeplayScript.Instance != null) mt_targetPosi = GAmeplayScript.Instance.Transform;
    }

    protected override void LateUpdate()
    {
        if (mt_targetPosi == null) return;
        if (mscript_map == null)
        {
            // A marker outside any map panel is a scene slip: say it once and leave the marker be.
            if (!_warnedNoMap) Debug.LogError($"Blip '{Name}' has no MiniMap on itself or above it; it stays where it is.");
            _warnedNoMap = true;
            return;
        }
        // Drawn poses throughout, so the markers move as smoothly as the map under them.
        var p = mscript_map.TransformPosition(mt_targetPosi.DrawnPosition);
        if (mb_keepInBound) p = mscript_map.ClampInMap(p);
        if (!mb_lockScale)
        {
            var zoom = mscript_map.mf_zoomLevel;
            Transform.LocalScale = new Vector3(zoom, zoom, 1f);
        }
        if (!mb_lockRotation) Transform.LocalEulerAngles = mscript_map.TransformRotation(GameMath.ToEuler(mt_targetPosi.DrawnRotation));
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
        // UI layout places rects by their anchored position, not the transform's.
        if (mrect_posi != null) mrect_posi.AnchoredPosition = p;
    }
}
