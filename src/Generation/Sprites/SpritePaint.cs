namespace Parkway.Generation.Sprites;

/// <summary>A solid colour or a vertical gradient between two rows.</summary>
public readonly struct SpritePaint
{
    private readonly SpriteColor _top;
    private readonly SpriteColor _bottom;
    private readonly float _y0;
    private readonly float _y1;

    private SpritePaint(SpriteColor top, SpriteColor bottom, float y0, float y1)
    {
        _top = top;
        _bottom = bottom;
        _y0 = y0;
        _y1 = y1;
    }

    public static SpritePaint Solid(SpriteColor c) => new(c, c, 0f, 1f);

    /// <summary>From top colour at row y0 to bottom colour at row y1.</summary>
    public static SpritePaint Vertical(SpriteColor top, SpriteColor bottom, float y0, float y1) => new(top, bottom, y0, y1);

    public static implicit operator SpritePaint(SpriteColor c) => Solid(c);

    public SpriteColor At(float x, float y)
    {
        if (_top == _bottom) return _top;
        var t = (y - _y0) / (_y1 - _y0);
        return SpriteColor.Lerp(_top, _bottom, t);
    }
}
