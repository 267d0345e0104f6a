namespace Parkway.Platform.Rendering;

/// <summary>The scene's sun: shines along the object's forward.</summary>
public sealed class Light : Behaviour
{
    public Color Color = new(1f, 0.97f, 0.9f);
    public float Intensity = 1f;

    public static Light? Sun { get; private set; }

    protected internal override void OnEnable() => Sun = this;
    protected internal override void OnDisable()
    {
        if (Sun == this) Sun = null;
    }
}
