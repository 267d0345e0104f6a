namespace Parkway.Content.World;

/// <summary>
/// The render layers of the clutter the cameras may skip: people and the small street props.
/// Never layer 2, which ray casts ignore; both layers still collide and are hit by rays as before.
/// </summary>
public static class RenderLayers
{
    public const int SmallProps = 8;
    public const int People = 9;

    /// <summary>The driving view: walkers are a few pixels tall past this, lamps and kerbside trees a little further.</summary>
    public const float MainPeopleDistance = 60f;
    public const float MainSmallPropsDistance = 90f;
    /// <summary>The mirror's picture is small, so the same sizes come sooner.</summary>
    public const float MirrorPeopleDistance = 30f;
    public const float MirrorSmallPropsDistance = 50f;

    /// <summary>Both clutter layers as culling-mask bits.</summary>
    public const int ClutterMask = (1 << SmallProps) | (1 << People);

    /// <summary>Puts an object and everything under it on a layer.</summary>
    public static void Apply(GameObject root, int layer)
    {
        root.Layer = layer;
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++) Apply(t.GetChild(i).GameObject, layer);
    }

    public static void CullClutter(Camera camera, float people, float smallProps)
    {
        camera.LayerCullDistances[People] = people;
        camera.LayerCullDistances[SmallProps] = smallProps;
    }
}
