using Parkway.Content.Textures;
using Parkway.Content.World;
using Parkway.Game.World;

namespace Parkway.Content.Traffic;

/// <summary>
/// The countdown under each head of a red/green light: a dark plate with two lit digits
/// facing the traffic, painted as seven segments so they read from a car's distance.
/// </summary>
public static class SignalCountdownBuilder
{
    private const string DigitPrefix = "signal_digit_";
    private const float DigitWidth = 0.52f;
    private const float DigitHeight = 0.82f;
    private static readonly Vector3 PlateSize = new(1.25f, 1.0f, 0.16f);
    private static readonly Color Plate = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Segment = Color.White;
    private static readonly Color Unlit = new(0.04f, 0.04f, 0.04f);
    private static readonly string[] Digits = DigitNames();

    // Segments a to g of each digit, a in bit 0: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly int[] SegmentsOf = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    /// <summary>Puts a plate at each point (the light's own space) and the countdown that drives them on the light.</summary>
    public static SignalCountdown Build(Transform root, TrafficSignalController light, params Vector3[] plates)
    {
        RegisterDigits();
        var countdown = root.GameObject.AddComponent<SignalCountdown>();
        countdown.Light = light;
        countdown.DigitTextures = Digits;
        countdown.Tens = new MeshRenderer[plates.Length];
        countdown.Ones = new MeshRenderer[plates.Length];
        var half = PlateSize.X / 4f;
        var front = -(PlateSize.Z / 2f + 0.01f);
        for (var i = 0; i < plates.Length; i++)
        {
            Prims.Place(root, "CountdownPlate", PrimitiveShape.Box, plates[i], PlateSize, Plate);
            // The traffic looks along +Z, so its left is -X: the tens go there.
            countdown.Tens[i] = Digit(root, plates[i] + new Vector3(-half, 0f, front));
            countdown.Ones[i] = Digit(root, plates[i] + new Vector3(half, 0f, front));
        }
        return countdown;
    }

    private static MeshRenderer Digit(Transform root, Vector3 at)
    {
        var digit = Prims.Place(root, "CountdownDigit", PrimitiveShape.Box, at, new Vector3(DigitWidth, DigitHeight, 0.02f), Color.White);
        digit.Unlit = true;
        digit.Texture = Digits[0];
        digit.Enabled = false;
        return digit;
    }

    private static void RegisterDigits()
    {
        for (var d = 0; d < 10; d++)
        {
            if (TextureLibrary.Has(Digits[d])) continue;
            var segments = SegmentsOf[d];
            TextureLibrary.Register(Digits[d], () => PaintDigit(segments));
        }
    }

    /// <summary>A white seven-segment digit on black, 32 by 48, top row first; the renderer tints it by phase.</summary>
    private static TextureImage PaintDigit(int segments)
    {
        var p = new TexturePainter(32, 48);
        p.Fill(Unlit);
        if ((segments & 0x01) != 0) p.Rect(8, 3, 16, 5, Segment);
        if ((segments & 0x02) != 0) p.Rect(24, 7, 5, 16, Segment);
        if ((segments & 0x04) != 0) p.Rect(24, 25, 5, 16, Segment);
        if ((segments & 0x08) != 0) p.Rect(8, 40, 16, 5, Segment);
        if ((segments & 0x10) != 0) p.Rect(3, 25, 5, 16, Segment);
        if ((segments & 0x20) != 0) p.Rect(3, 7, 5, 16, Segment);
        if ((segments & 0x40) != 0) p.Rect(8, 21, 16, 5, Segment);
        return p.ToImage(repeat: false);
    }

    private static string[] DigitNames()
    {
        var names = new string[10];
        for (var d = 0; d < 10; d++) names[d] = DigitPrefix + d;
        return names;
    }
}
