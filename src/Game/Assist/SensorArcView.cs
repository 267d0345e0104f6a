namespace Parkway.Game.Assist;

/// <summary>
/// The HUD's sensor display: bars ahead of and behind a small car, one column a ray, lit from
/// the car outwards up to what that ray sees, green far, yellow nearer, red close. Shown only
/// while the sensors read; colours are set only when they change.
/// </summary>
public sealed class SensorArcView : Behaviour
{
    public const int Rings = 4;
    /// <summary>A ring lights while its ray reads nearer than this (metres), nearest ring first.</summary>
    public static readonly float[] RingReach = { 0.5f, 1.0f, 1.7f, ParkingSensors.Range };

    // The guide lines' colours, so both aids speak of distance alike.
    public static readonly Color Near = GuideLines.Near;
    public static readonly Color Middle = GuideLines.Middle;
    public static readonly Color Far = GuideLines.Far;
    public static readonly Color Unlit = new(1f, 1f, 1f, 0.18f);

    /// <summary>Bars by ray (as the sensors number them) and ring: index ray × Rings + ring.</summary>
    public Image?[] Bars = Array.Empty<Image?>();
    /// <summary>What shows and hides with the sensors.</summary>
    public GameObject? Display;
    public ParkingSensors? Sensors;

    protected override void LateUpdate()
    {
        var sensors = Sensors ?? ParkingSensors.Instance;
        var show = sensors != null && sensors.Active;
        if (Display != null && Display.ActiveSelf != show) Display.SetActive(show);
        if (!show) return;
        for (var ray = 0; ray < ParkingSensors.RayCount; ray++)
        {
            var d = sensors!.Distances[ray];
            var lit = ColourFor(d);
            for (var ring = 0; ring < Rings; ring++)
            {
                var i = ray * Rings + ring;
                if (i >= Bars.Length || Bars[i] is not { } bar) continue;
                var colour = d < RingReach[ring] ? lit : Unlit;
                if (bar.Color != colour) bar.Color = colour;
            }
        }
    }

    /// <summary>The colour of a ray's lit bars at a distance.</summary>
    public static Color ColourFor(float distance) =>
        distance < RingReach[0] ? Near : distance < RingReach[1] ? Middle : Far;
}
