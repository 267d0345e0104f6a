using Parkway.Content.World;
using Parkway.Game.World;

namespace Parkway.Content.Minimap;

/// <summary>Blinking arrows over the level's targets, so the player spots the goal from the road as on the map.</summary>
public static class TargetArrows
{
    public const float BlinkSeconds = 0.5f;
    private static readonly Color ArrowColour = new(1f, 0.82f, 0.1f);

    /// <summary>Blinks an arrow the target already has; the blinker sits on the target, never on the arrow itself.</summary>
    public static ArrowMArk Blink(GameObject target, GameObject arrow)
    {
        var mark = target.AddComponent<ArrowMArk>();
        mark.go_arrow = arrow;
        mark.Delay = BlinkSeconds;
        return mark;
    }

    /// <summary>A downward cone at the given height over the target, blinking.</summary>
    public static ArrowMArk Add(Transform target, float height)
    {
        var arrow = Prims.Place(target, "Arrow", PrimitiveShape.Cone, new Vector3(0f, height, 0f), new Vector3(1f, 1.1f, 1f), ArrowColour);
        arrow.Transform.LocalRotation = GameMath.Euler(180f, 0f, 0f);
        arrow.Unlit = true;
        return Blink(target.GameObject, arrow.GameObject);
    }
}
