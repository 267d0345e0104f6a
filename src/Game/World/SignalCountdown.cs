namespace Parkway.Game.World;

/// <summary>
/// The number on a red/green light's heads: whole seconds left in the phase, in the phase's
/// colour, as the countdown timers at real junctions show them. It reads the light and
/// times nothing itself.
/// </summary>
public sealed class SignalCountdown : Behaviour, ITextureChoices
{
    public const int MaxShown = 99;

    public TrafficSignalController? Light;
    /// <summary>The tens digit on each head; hidden under ten seconds.</summary>
    public MeshRenderer[] Tens = Array.Empty<MeshRenderer>();
    /// <summary>The ones digit on each head.</summary>
    public MeshRenderer[] Ones = Array.Empty<MeshRenderer>();
    /// <summary>Texture names of the digits 0 to 9.</summary>
    public string[] DigitTextures = Array.Empty<string>();
    public Color RedColor = new(1f, 0.15f, 0.1f);
    public Color GreenColor = new(0.2f, 1f, 0.4f);

    public IReadOnlyList<string> TextureChoices => DigitTextures;

    private int _shown = -1;
    private int _phase = -1;

    // After the routines, so the number changes on the frame the lamps do.
    protected override void LateUpdate()
    {
        if (Light == null || DigitTextures.Length < 10) return;
        var left = Math.Min(Light.SecondsLeftShown, MaxShown);
        if (left == _shown && Light.Mypos == _phase) return;
        _shown = left;
        _phase = Light.Mypos;
        var colour = _phase == 1 ? RedColor : GreenColor;
        Show(Ones, DigitTextures[left % 10], colour, left > 0);
        Show(Tens, DigitTextures[left / 10], colour, left >= 10);
    }

    private static void Show(MeshRenderer[] digits, string texture, Color colour, bool on)
    {
        for (var i = 0; i < digits.Length; i++)
        {
            var d = digits[i];
            d.Texture = texture;
            d.SetColor(colour);
            d.Enabled = on;
        }
    }
}
