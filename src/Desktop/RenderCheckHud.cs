/*
 * Lays one canvas of interface samples over the check scene, so that filling, slicing, clipping,
 * turning, mirroring and render textures can be judged in one picture. Build first makes a second
 * camera that draws the world from above into a texture, and ends by showing that texture in the
 * corner. In between come the samples, each anchored to a point of the canvas and offset from
 * there in reference pixels. All are static except the late plate and hint, which are handed to a
 * RenderCheckLateLabel that changes them as frames pass.
 */
using Parkway.Content.Sprites;

namespace Parkway.Desktop;

/// <summary>The check scene's screen layer: a panel, texts, a filled bar, a button, a turned needle, a minimap, a plate that shows late and a hint that changes.</summary>
internal static class RenderCheckHud
{
    /// <summary>
    /// The mirrored copy carries this name with "Mirrored" added, so the two can be told apart.
    /// </summary>
    public const string ArrowName = "Arrow";
    /// <summary>Where the two arrows stand, in reference pixels from the top-left corner.</summary>
    public const float ArrowLeft = 40f, ArrowTop = 40f, ArrowSize = 120f, ArrowStep = 160f;
    /// <summary>The map picture's place from the top-right corner, its size and its corners' radius, in reference pixels.</summary>
    public const float MapInset = 40f, MapSize = 300f, MapCornerRadius = 60f;

    public static void Build()
    {
        var map = new GameObject("MinimapCamera");
        map.Transform.Position = new Vector3(0f, 60f, 20f);
        // Pitched 90° to look straight down from 60 up. With a half-height of 30 and a square
        // target it covers 60 by 60 units: x from -30 to 30 and z from -10 to 50.
        map.Transform.Rotation = GameMath.Euler(90f, 0f, 0f);
        var mapCamera = map.AddComponent<Camera>();
        mapCamera.Orthographic = true;
        mapCamera.OrthographicSize = 30f;
        mapCamera.TargetTexture = new RenderTexture(256, 256);
        mapCamera.ClearColor = new Color(0.2f, 0.25f, 0.2f);

        var canvas = UiBuilder.Canvas("Hud", 0).Transform;
        var top = new Vector2(0.5f, 1f);
        // The sprite is made for the same 900 by 200 as the rect; change both together or the
        // panel's corners stretch.
        var panel = UiBuilder.Image("Panel", canvas, top, new Vector2(0f, -30f), new Vector2(900f, 200f), Color.White,
            new Sprite("panel", PanelSprites.Panel(900, 200, 36f)));
        var title = UiBuilder.Text("Title", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(860f, 80f), "Parkway render check", 56f, Color.White);
        title.Bold = true;
        title.Effect = TextEffect.Outline;
        var note = UiBuilder.Text("Note", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(860f, 60f), "The yellow nose points right; the sun comes from the right.", 30f, new Color(0.85f, 0.9f, 1f));
        note.Effect = TextEffect.Shadow;

        var bar = UiBuilder.Image("FuelBar", canvas, new Vector2(0f, 0f), new Vector2(60f, 60f), new Vector2(500f, 40f), new Color(0.3f, 0.85f, 0.35f));
        bar.Type = ImageType.Filled;
        // Fills 300 of the 500 pixels. The label below states the share as fixed text, so it must
        // be changed with this number.
        bar.FillAmount = 0.6f;
        UiBuilder.Text("FuelLabel", canvas, new Vector2(0f, 0f), new Vector2(60f, 110f), new Vector2(500f, 50f), "Filled 60%", 34f, Color.White).Alignment = TextAlignment.LowerLeft;

        UiBuilder.Button("Pause", canvas, new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(260f, 110f), new Color(0.95f, 0.6f, 0.15f), () => { }, "Pause");

        // A scroll strip: cards past its ends are clipped to the viewport.
        var strip = UiBuilder.Image("Strip", canvas, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(420f, 140f), new Color(0f, 0f, 0f, 0.35f));
        var scroll = strip.GameObject.AddComponent<ScrollRect>();
        // The content starts 90 left of the 420 wide strip and cards stand 150 apart, so both ends
        // get tested: card 1 spans -80 to 60 and is cut on the left, card 4 spans 370 to 510 and
        // is cut on the right, and cards 5 and 6 lie wholly outside.
        scroll.Content = UiBuilder.Rect("Cards", strip.Transform, new Vector2(0f, 0.5f), new Vector2(-90f, 0f), new Vector2(900f, 120f));
        for (var i = 0; i < 6; i++)
            UiBuilder.Text("Card" + i, scroll.Content.Transform, new Vector2(0f, 0.5f), new Vector2(10f + i * 150f, 0f), new Vector2(140f, 110f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64f, Color.Yellow);

        var needle = UiBuilder.Image("Needle", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(24f, 160f), Color.Red);
        // With the pivot at the middle of its lower edge, the needle turns about its foot and not
        // its centre.
        needle.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        needle.Transform.LocalRotation = GameMath.Euler(0f, 0f, -45f);

        // The same arrow twice, the second mirrored by a negative scale: it must point the other way.
        var topLeft = new Vector2(0f, 1f);
        UiBuilder.Image(ArrowName, canvas, topLeft, new Vector2(ArrowLeft, -ArrowTop), new Vector2(ArrowSize, ArrowSize), Color.White, UiSprites.Get("icon_next"));
        var mirrored = UiBuilder.Image(ArrowName + "Mirrored", canvas, topLeft, new Vector2(ArrowLeft + ArrowStep, -ArrowTop), new Vector2(ArrowSize, ArrowSize), Color.White, UiSprites.Get("icon_next"));
        mirrored.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot from the corner to the centre would shift the picture, so the position
        // moves by half the size as well: (200, -40) becomes (260, -100) and the box stays put.
        // The negative scale then flips it in place; about the corner it would land on the first
        // arrow.
        mirrored.RectTransform.AnchoredPosition += new Vector2(ArrowSize, -ArrowSize) * 0.5f;
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        var late = UiBuilder.Image("LatePlate", canvas, new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(160f, 120f), Color.White, UiSprites.Get("plate_slice"));
        late.Type = ImageType.Sliced;
        UiBuilder.Text("LateSeconds", late.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 100f), "7", 72f, Color.Yellow).Bold = true;
        late.GameObject.SetActive(false);
        var hint = UiBuilder.Text("LateHint", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(1000f, 50f), "Brake", 30f, Color.White);
        // The counter sits on the canvas and not on the plate, because the plate starts inactive
        // and something still active has to switch it on.
        var lateLabel = canvas.GameObject.AddComponent<RenderCheckLateLabel>();
        lateLabel.Plate = late.GameObject;
        lateLabel.Hint = hint;

        // 20 pixels larger than the map and 10 nearer the corner, which leaves an even rim of 10
        // on each side.
        UiBuilder.Image("MinimapFrame", canvas, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(320f, 320f), new Color(1f, 1f, 1f, 0.35f));
        var raw = UiBuilder.Rect("Minimap", canvas, new Vector2(1f, 1f), new Vector2(-MapInset, -MapInset), new Vector2(MapSize, MapSize)).GameObject.AddComponent<RawImage>();
        raw.Texture = mapCamera.TargetTexture;
        // Rounded like the game's minimap: its corners show the frame, not the map.
        raw.CornerRadius = MapCornerRadius;
    }
}
