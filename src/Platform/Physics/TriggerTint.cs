/*
 * Keeps a count of trigger enters less leaves and recolours Target from it at start and after each
 * event.
 */
using Parkway.Platform.Rendering;

namespace Parkway.Platform.Physics;

/// <summary>Colours a renderer while anything is inside this object's trigger (test grounds, debugging).</summary>
public sealed class TriggerTint : Behaviour
{
    public MeshRenderer? Target;
    public Color Idle = new(0.35f, 0.35f, 0.38f);
    public Color Lit = new(0.2f, 0.85f, 0.3f);
    /// <summary>
    /// A count, not a flag: when one of two volumes leaves, the tint stays lit.
    /// </summary>
    private int _inside;

    public bool IsLit => _inside > 0;

    protected internal override void Start() => Apply();

    protected internal override void OnTriggerEnter(Collider other)
    {
        _inside++;
        Apply();
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        // Stops at zero, so an unmatched leave cannot cancel a later enter.
        if (_inside > 0) _inside--;
        Apply();
    }

    private void Apply() => Target?.SetColor(_inside > 0 ? Lit : Idle);
}
