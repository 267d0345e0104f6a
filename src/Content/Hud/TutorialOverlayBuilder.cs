/*
 * Builds the hidden tutorial overlay: a dimming shade, a text box with its OK button, and one
 * arrow for each row of ArrowPlaces. TutorialScript receives the arrows, the text and the key
 * line, and it handles the OK press itself, not through the HUD handler. The handler gets only the
 * overlay object, and the script is returned to the caller.
 */
using Parkway.Game.Hud;
using Parkway.Game.State;
using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Hud;

/// <summary>The first-play tutorial: a text box with "OK" and eight arrows, each at the control its step names.</summary>
internal static class TutorialOverlayBuilder
{
    // Arrow i points at what step i explains: steering, gas, brake, gear, steering pads, camera, timer, pause.
    private static readonly (Vector2 Anchor, Vector2 Position, bool Up)[] ArrowPlaces =
    {
        (BottomLeft, new Vector2(100f, 290f), false),
        (BottomRight, new Vector2(-65f, 340f), false),
        (BottomRight, new Vector2(-275f, 260f), false),
        (BottomRight, new Vector2(-50f, 790f), false),
        (BottomLeft, new Vector2(360f, 290f), false),
        (TopRight, new Vector2(-359f, -180f), true),
        (TopCentre, new Vector2(0f, -150f), true),
        (TopRight, new Vector2(-39f, -180f), true),
    };

    /// <summary>
    /// Also used for the key hint on the instruction panel, so both change together.
    /// </summary>
    internal static readonly Color KeyLineColour = new(1f, 0.86f, 0.36f);

    public static TutorialScript Build(Transform parent, UI_handlerScript hud)
    {
        var overlay = Fill("Tutorial", parent);
        var shade = Fill("Shade", overlay.Transform);
        // The lower alpha lets the controls under the shade show through, while as a raycast
        // target it still keeps presses from them.
        AddImage(shade, "dim", raycastTarget: true).Color = new Color(1f, 1f, 1f, 0.45f);
        var box = Picture("Box", overlay.Transform, "panel_slice", Centre, new Vector2(0f, 40f), new Vector2(900f, 300f));
        var text = Label("Text", box.Transform, "", 46f, Centre, new Vector2(0f, 70f), new Vector2(800f, 80f));
        var keys = Label("KeyLine", box.Transform, "", 34f, Centre, new Vector2(0f, 4f), new Vector2(820f, 50f), bold: false);
        keys.Color = KeyLineColour;
        var tutorial = overlay.AddComponent<TutorialScript>();
        // One constant serves as both the button's name and the name it sends, so the two cannot
        // drift apart.
        PressButton(ObjectNames.TutorialOk, box.Transform, "button_green", Centre, new Vector2(0f, -80f), new Vector2(260f, 110f),
            () => tutorial.Onbuttonclick(ObjectNames.TutorialOk), icon: "icon_check", caption: "OK");
        var arrows = new GameObject?[ArrowPlaces.Length];
        for (var i = 0; i < arrows.Length; i++)
        {
            // Positions are matched by hand to the controls' layout. Row 5 has its right side at
            // -359 and is 110 wide, so its middle is at -414, the same as the camera button's:
            // -344 - 70. Moving a control means moving its row.
            var (anchor, position, up) = ArrowPlaces[i];
            arrows[i] = Picture("Arrow" + i, overlay.Transform, up ? "pointer_up" : "pointer", anchor, position, new Vector2(110f, 110f));
            arrows[i]!.SetActive(false);
        }
        tutorial.Arrows = arrows;
        tutorial._Tutorialtext = text;
        tutorial.KeyLine = keys;
        overlay.AddComponent<PopUpAnimationEffects>();
        overlay.SetActive(false);
        hud.go_tutorial = overlay;
        return tutorial;
    }
}
