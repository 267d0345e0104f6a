/*
 * Publishes the most recently enabled light as the context's single sun.
 */
namespace Parkway.Platform.Rendering;

/// <summary>The scene's sun: shines along the object's forward.</summary>
public sealed class Light : Behaviour
{
    public Color Color = new(1f, 0.97f, 0.9f);
    public float Intensity = 1f;

    public static Light? Sun => EngineContext.Current.Lights.Sun;

    protected internal override void OnEnable() => EngineContext.Current.Lights.Sun = this;
    protected internal override void OnDisable()
    {
        var lights = EngineContext.Current.Lights;
        // A light enabled later may already hold the slot, so only the current holder clears it.
        if (lights.Sun == this) lights.Sun = null;
    }
}
