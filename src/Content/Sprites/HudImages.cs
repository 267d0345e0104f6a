/*
 * Maps image names to paint functions and keeps each result after its first request. Makers holds
 * the functions, and Lazily wraps each in a Lazy to form Made when the class is initialised, which
 * paints nothing yet. Get looks a name up in Made and reads the Lazy's value, which runs the maker
 * once and hands the stored image to later callers. Names reads the keys of Makers, so a caller
 * can list the images without painting them.
 */
using Parkway.Generation.Sprites;

namespace Parkway.Content.Sprites;

/// <summary>Every HUD image by name, made on first use (or ahead, on the warm-up worker) and kept for the run.</summary>
public static class HudImages
{
    /// <summary>
    /// Must stay above Made: static fields are initialised in textual order, and Lazily reads this
    /// dictionary at once, so the other way round it would be given null and the class would fail
    /// to initialise. What is kept is the dictionary AddTo returns, so Names and Made follow that
    /// result. The entries are delegates, and sizes are fixed here in pixels, so a new image needs
    /// only a new line.
    /// </summary>
    private static readonly Dictionary<string, Func<TextureImage>> Makers = SensorArcSprites.AddTo(new(StringComparer.Ordinal)
    {
        // Full-size panels for images drawn stretched; the "_slice" ones are small and 9-sliced.
        ["panel"] = () => PanelSprites.Panel(960, 640, 48f),
        ["panel_small"] = () => PanelSprites.Panel(760, 480, 44f),
        ["panel_wide"] = () => PanelSprites.Panel(1100, 300, 40f),
        ["plate_timer"] = () => PanelSprites.Plate(300, 110),
        ["plate_mission"] = () => PanelSprites.Plate(640, 96),
        ["panel_slice"] = () => PanelSprites.Panel(192, 192, 44f),
        ["plate_slice"] = () => PanelSprites.Plate(128, 96),
        ["dim"] = PanelSprites.Dim,
        ["button_green"] = () => PanelSprites.Button(360, 128, SpritePalette.GreenTop, SpritePalette.GreenBottom),
        ["button_orange"] = () => PanelSprites.Button(360, 128, SpritePalette.OrangeTop, SpritePalette.OrangeBottom),
        ["button_red"] = () => PanelSprites.Button(360, 128, SpritePalette.RedTop, SpritePalette.RedBottom),
        ["button_blue"] = () => PanelSprites.Button(360, 128, SpritePalette.BlueTop, SpritePalette.BlueBottom),
        ["round_blue"] = () => PanelSprites.RoundButton(160, SpritePalette.BlueTop, SpritePalette.BlueBottom),
        ["round_orange"] = () => PanelSprites.RoundButton(160, SpritePalette.OrangeTop, SpritePalette.OrangeBottom),
        ["round_green"] = () => PanelSprites.RoundButton(160, SpritePalette.GreenTop, SpritePalette.GreenBottom),
        ["icon_pause"] = () => IconSprites.Glyph(128, IconSprites.Pause),
        ["icon_play"] = () => IconSprites.Glyph(128, IconSprites.Play),
        ["icon_home"] = () => IconSprites.Glyph(128, IconSprites.Home),
        ["icon_retry"] = () => IconSprites.Glyph(128, IconSprites.Retry),
        ["icon_next"] = () => IconSprites.Glyph(128, IconSprites.Next),
        ["icon_sound_on"] = () => IconSprites.Glyph(128, IconSprites.SoundOn),
        ["icon_sound_off"] = () => IconSprites.Glyph(128, IconSprites.SoundOff),
        ["icon_info"] = () => IconSprites.Glyph(128, IconSprites.Info),
        ["icon_close"] = () => IconSprites.Glyph(128, IconSprites.Close),
        ["icon_check"] = () => IconSprites.Glyph(128, IconSprites.Check),
        ["icon_share"] = () => IconSprites.Glyph(128, IconSprites.Share),
        ["icon_more"] = () => IconSprites.Glyph(128, IconSprites.More),
        ["icon_lock"] = () => IconSprites.Glyph(128, IconSprites.Lock),
        ["icon_camera"] = () => IconSprites.Glyph(128, IconSprites.Camera),
        ["icon_views"] = () => IconSprites.Glyph(128, IconSprites.Views),
        ["steer_left"] = () => DrivingSprites.SteerArrow(220, right: false),
        ["steer_right"] = () => DrivingSprites.SteerArrow(220, right: true),
        ["pedal_gas"] = () => DrivingSprites.Pedal(150, 280, gas: true),
        ["pedal_brake"] = () => DrivingSprites.Pedal(200, 200, gas: false),
        ["gear_drive_on"] = () => DrivingSprites.Gear(130, reverse: false, selected: true),
        ["gear_drive_off"] = () => DrivingSprites.Gear(130, reverse: false, selected: false),
        ["gear_reverse_on"] = () => DrivingSprites.Gear(130, reverse: true, selected: true),
        ["gear_reverse_off"] = () => DrivingSprites.Gear(130, reverse: true, selected: false),
        ["signal_red"] = () => DrivingSprites.SignalLamp(96, SpriteColor.FromHex("#ff3b30")),
        ["signal_green"] = () => DrivingSprites.SignalLamp(96, SpriteColor.FromHex("#34e05a")),
        ["distance_bar"] = () => DrivingSprites.DistanceBar(800, 56),
        ["needle"] = () => DrivingSprites.Needle(44, 40),
        ["star_on"] = () => MarkSprites.Star(180, earned: true),
        ["star_off"] = () => MarkSprites.Star(180, earned: false),
        ["pointer"] = () => MarkSprites.Pointer(120, up: false),
        ["pointer_up"] = () => MarkSprites.Pointer(120, up: true),
        ["cockpit"] = () => CockpitSprites.Dashboard(640, 360),
        ["cockpit_dial"] = () => CockpitSprites.SpeedDial(200),
        ["cockpit_needle"] = () => CockpitSprites.SpeedNeedle(200),
        ["cockpit_wheel"] = () => CockpitSprites.Wheel(320),
        ["steering_wheel"] = () => MarkSprites.SteeringWheel(128),
    });

    // One painting per name, shared by the warm-up worker and the main thread: whoever comes
    // first paints, the other waits for that one image only.
    private static readonly Dictionary<string, Lazy<TextureImage>> Made = Lazily(Makers);

    /// <summary>
    /// Made is built from the same dictionary, so a name listed here can be passed to Get.
    /// Dictionary promises no order for its keys.
    /// </summary>
    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>The image for a name; an unknown name is a builder fault and says so.</summary>
    public static TextureImage Get(string name)
    {
        // The match is ordinal, so "Panel" does not find "panel". A null name fails earlier,
        // inside TryGetValue, with ArgumentNullException.
        if (!Made.TryGetValue(name, out var image)) throw new ArgumentException($"No HUD image named '{name}'.", nameof(name));
        // The first read paints on the calling thread and can take a while. If the maker throws,
        // Lazy keeps the exception and throws it again on each later call for that name, with no
        // second try.
        return image.Value;
    }

    /// <summary>
    /// Takes a snapshot: a maker added to the source dictionary after this call gets no entry in
    /// the result.
    /// </summary>
    internal static Dictionary<string, Lazy<TextureImage>> Lazily(Dictionary<string, Func<TextureImage>> makers)
    {
        var lazy = new Dictionary<string, Lazy<TextureImage>>(makers.Count, StringComparer.Ordinal);
        // This mode lets one thread run the maker while others asking for the same name block
        // until it ends; separate names have separate locks. A maker must therefore not ask for
        // its own name, which would throw InvalidOperationException.
        foreach (var (name, maker) in makers) lazy[name] = new Lazy<TextureImage>(maker, LazyThreadSafetyMode.ExecutionAndPublication);
        return lazy;
    }
}
