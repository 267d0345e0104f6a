/*
 * Builds the modal panels as hidden full-screen objects and stores each in its field on the HUD
 * handler. Each builder takes the same path: PanelRoot makes the panel and its dimming sheet, then
 * come the window, title, labels and buttons. The buttons hold no logic of their own and only pass
 * a name to the handler. HudBuilder has to build the display before the instruction panel, which
 * reads hud.Gametask, and it uses the failed and completed fields as soon as their builders
 * return.
 */
using Parkway.Content.Sprites;
using Parkway.Game.Audio;
using Parkway.Game.Hud;
using Parkway.Game.Level;
using Parkway.Game.State;
using static Parkway.Content.Hud.UiFactory;

namespace Parkway.Content.Hud;

/// <summary>The modal panels: instruction, pause, continue offer, level failed and level completed.</summary>
internal static class HudPanelsBuilder
{
    /// <summary>
    /// The size also sets the caption's font. With an icon, 340 × 124 leaves about 213 for letters,
    /// so "CONTINUE" shrinks to 213 / (8 × 0.66), about 40, while "RESUME" keeps the full 124 ×
    /// 0.36, about 45.
    /// </summary>
    private static readonly Vector2 WideButton = new(340f, 124f);
    /// <summary>
    /// Shared by the cars warning and the fail cause, so a change shows on the instruction,
    /// continue and failed panels together.
    /// </summary>
    internal static readonly Color WarningColor = new(1f, 0.82f, 0.3f);

    /// <summary>
    /// hud.Gametask must already hold the mission label, since the reference is copied once, here,
    /// into the mirror.
    /// </summary>
    public static void BuildInstruction(Transform parent, UI_handlerScript hud)
    {
        var panel = PanelRoot("InstructionPanel", parent, out var dim);
        var window = Window(panel, new Vector2(1000f, 700f));
        var title = Title(panel, "MISSION", 270f);
        var wheel = Picture("Wheel", panel.Transform, "steering_wheel", Centre, new Vector2(-300f, 270f), new Vector2(96f, 96f));
        var body = Label("Body", panel.Transform, "", 38f, Centre, new Vector2(0f, 110f), new Vector2(860f, 190f), bold: false);
        // The rows from here down are packed tightly: the hint covers 7 to -37, the cars line -40
        // to -84 and the keys -90 to -130. A taller row runs into its neighbour unless the others
        // move too.
        var hint = Label("Hint", panel.Transform, "Finish before the timer runs out.", 30f, Centre, new Vector2(0f, -15f), new Vector2(860f, 44f), bold: false);
        // Its own line under the level's text, shown only where the level brings cars.
        var cars = Label("CarsWarning", panel.Transform, "", 30f, Centre, new Vector2(0f, -62f), new Vector2(860f, 44f), bold: false);
        cars.Color = WarningColor;
        cars.GameObject.AddComponent<CarsWarningLine>().Target = cars;
        // Its own line, under the rules, so a keyboard player learns the keys before the start.
        var keys = Label("KeyHint", panel.Transform, KeyHints.InstructionLine(), 26f, Centre, new Vector2(0f, -110f), new Vector2(900f, 40f), bold: false);
        keys.Color = TutorialOverlayBuilder.KeyLineColour;
        // The body label starts empty. The mirror is given the HUD's mission label as source and
        // this one as target, so the mission text is set in one place.
        var mirror = panel.AddComponent<MissionTextMirror>();
        mirror.Source = hud.Gametask;
        mirror.Target = body;
        var close = PressButton("Close", panel.Transform, "button_green", Centre, new Vector2(0f, -250f), WideButton,
            () => hud.OnButtonclick("Close"), icon: "icon_play", caption: "START").GameObject;
        // A part added to this panel has to be listed here as well, or the pop-up effect is never
        // given it.
        Effects(panel, dim, window, title, wheel, body.GameObject, hint.GameObject, cars.GameObject, keys.GameObject, close);
        hud.go_instruction = panel;
    }

    public static void BuildPause(Transform parent, UI_handlerScript hud)
    {
        var panel = PanelRoot("PausePanel", parent, out var dim);
        var window = Window(panel, new Vector2(900f, 640f));
        var title = Title(panel, "PAUSED", 225f);
        var resume = PressButton("Resume", panel.Transform, "button_green", Centre, new Vector2(0f, 110f), WideButton,
            () => hud.OnButtonclick("Resume"), icon: "icon_play", caption: "RESUME").GameObject;
        var retry = PressButton("Retry", panel.Transform, "button_orange", Centre, new Vector2(-190f, -50f), WideButton,
            () => hud.OnButtonclick("Retry"), icon: "icon_retry", caption: "RETRY").GameObject;
        var home = PressButton("Home", panel.Transform, "button_blue", Centre, new Vector2(190f, -50f), WideButton,
            () => hud.OnButtonclick("Home"), icon: "icon_home", caption: "HOME").GameObject;
        // Wired once, through the display: a press acts only while the panel is open.
        var sound = PressButton("SoundOn", panel.Transform, "round_blue", Centre, new Vector2(-110f, -195f), new Vector2(130f, 130f),
            () => hud.OnButtonclick("SoundOn")).GameObject;
        // The icon is made by hand because PressButton returns only the button, and the handler
        // needs the icon object itself. As a child of the round button, it can change sprite while
        // the button's face stays as it is.
        hud._SoundOn = Picture("SoundIcon", sound.Transform, "icon_sound_on", Centre, new Vector2(0f, 2f), new Vector2(80f, 80f));
        // The toggle sits on the button, but its two texts are children of the panel, placed
        // beside and below it. Their starting values, like the icon's, belong to sound being on.
        var toggle = sound.AddComponent<AudioManager>();
        toggle.mText_sound = Label("SoundLabel", panel.Transform, AudioManager.SoundOffLabel, 34f, Centre, new Vector2(80f, -195f), new Vector2(240f, 60f));
        toggle.StateCaption = Label("SoundState", panel.Transform, AudioManager.SoundIsOnCaption, 30f, Centre, new Vector2(-110f, -286f), new Vector2(260f, 38f), bold: false);
        hud.SoundToggle = toggle;
        hud.soundButton = new Sprite?[] { UiSprites.Get("icon_sound_on"), UiSprites.Get("icon_sound_off") };
        Effects(panel, dim, window, title, resume, retry, home, sound);
        hud._goPause = panel;
    }

    /// <summary>
    /// Presses go to OnBtn_Click here, not to OnButtonclick. The name "Close" means giving up on
    /// this panel but starting the level on the instruction panel, so the two dispatchers must stay
    /// apart.
    /// </summary>
    public static void BuildContinueOffer(Transform parent, UI_handlerScript hud)
    {
        // The sheet is still created and still takes presses. Its reference is dropped because
        // this panel has no pop-up effect to pass it to.
        var panel = PanelRoot("ContinueOffer", parent, out _);
        // No taller than this: its top edge stays clear of the tailing bar, which a player still wants to read.
        Window(panel, new Vector2(900f, 540f));
        Title(panel, "CONTINUE?", 185f);
        // Says what "Continue" gives: where the car carries on and the clock it will have.
        var body = Label("Body", panel.Transform, ContinueOfferBody.For((int)LevelManagerScript.ContinueSeconds, false), 40f, Centre, new Vector2(0f, 70f), new Vector2(780f, 110f), bold: false);
        body.GameObject.AddComponent<ContinueOfferBody>().Target = body;
        CauseLine(panel, new Vector2(0f, -35f), 780f);
        PressButton("Continue", panel.Transform, "button_green", Centre, new Vector2(-190f, -160f), WideButton,
            () => hud.OnBtn_Click("Continue"), icon: "icon_play", caption: "CONTINUE");
        PressButton("Close", panel.Transform, "button_red", Centre, new Vector2(190f, -160f), WideButton,
            () => hud.OnBtn_Click("Close"), icon: "icon_close", caption: "GIVE UP");
        // The handler knows the continue offer by this field.
        hud.mg_LifeObj = panel;
    }

    public static void BuildFailed(Transform parent, UI_handlerScript hud)
    {
        var panel = PanelRoot("LevelFailedPanel", parent, out var dim);
        var window = Window(panel, new Vector2(1000f, 560f));
        var title = Title(panel, "LEVEL FAILED", 195f);
        // The tip under the title follows what happened; it is written each time the panel opens.
        var tip = Label("Body", panel.Transform, FailTipText.NearlyHadIt, 40f, Centre, new Vector2(0f, 85f), new Vector2(860f, 80f), bold: false);
        // The component shares the label's own object, so the tip's text and the code that sets it
        // are shown and hidden together with the panel.
        tip.GameObject.AddComponent<FailTipLine>().Target = tip;
        var body = tip.GameObject;
        var cause = CauseLine(panel, new Vector2(0f, 0f), 860f);
        // Three buttons of 280 set 300 apart leave gaps of 20. The row runs from -440 to 440,
        // which keeps 60 free at each side of the 1000 wide window.
        var retry = PressButton("Retry", panel.Transform, "button_orange", Centre, new Vector2(-300f, -140f), new Vector2(280f, 124f),
            () => hud.OnButtonclick("Retry"), icon: "icon_retry", caption: "RETRY").GameObject;
        var home = PressButton("Home", panel.Transform, "button_blue", Centre, new Vector2(0f, -140f), new Vector2(280f, 124f),
            () => hud.OnButtonclick("Home"), icon: "icon_home", caption: "HOME").GameObject;
        var more = PressButton("More", panel.Transform, "button_green", Centre, new Vector2(300f, -140f), new Vector2(280f, 124f),
            () => hud.OnButtonclick("More"), icon: "icon_more", caption: "MORE").GameObject;
        Effects(panel, dim, window, title, body, cause, retry, home, more);
        hud._goLevelfailed = panel;
    }

    public static void BuildCompleted(Transform parent, UI_handlerScript hud)
    {
        var panel = PanelRoot("LevelCompletedPanel", parent, out var dim);
        var window = Window(panel, new Vector2(1240f, 760f));
        // The lit stars swing up to 1.12 times their size: they stay clear of the title and the scores.
        var title = Title(panel, "LEVEL COMPLETE", 300f);
        // Worked for the middle star: 170 × 1.12 is about 190, so it reaches 95 from its centre at
        // 150. That is 245 at the top, under a title that begins at 255, and about 55 at the
        // bottom, above captions that begin at 45.
        hud._goStar1 = Star(panel, "Star1", new Vector2(-190f, 130f), 135f);
        hud._goStar2 = Star(panel, "Star2", new Vector2(0f, 150f), 170f);
        hud._goStar3 = Star(panel, "Star3", new Vector2(190f, 130f), 135f);
        // The four labels hang on one node, so a single entry in the effects list below covers
        // them all.
        var scores = Node("Scores", panel.Transform, Centre, new Vector2(0f, -20f), new Vector2(800f, 150f));
        Label("ScoreCaption", scores.Transform, "SCORE", 34f, TopLeft, new Vector2(60f, -10f), new Vector2(300f, 60f));
        hud.mtMyscore = Label("Score", scores.Transform, "0", 60f, TopLeft, new Vector2(60f, -70f), new Vector2(300f, 76f));
        Label("BestCaption", scores.Transform, "BEST", 34f, TopRight, new Vector2(-60f, -10f), new Vector2(300f, 60f));
        hud.mtBestScore = Label("BestScore", scores.Transform, "0", 60f, TopRight, new Vector2(-60f, -70f), new Vector2(300f, 76f));
        // Four buttons of 270 set 290 apart span -570 to 570, leaving 50 at each side of the 1240
        // wide window. A fifth would not fit at this size.
        var size = new Vector2(270f, 124f);
        var home = PressButton("Home", panel.Transform, "button_blue", Centre, new Vector2(-435f, -250f), size,
            () => hud.OnButtonclick("Home"), icon: "icon_home", caption: "HOME").GameObject;
        var retry = PressButton("Retry", panel.Transform, "button_orange", Centre, new Vector2(-145f, -250f), size,
            () => hud.OnButtonclick("Retry"), icon: "icon_retry", caption: "RETRY").GameObject;
        var share = PressButton("Share", panel.Transform, "button_blue", Centre, new Vector2(145f, -250f), size,
            () => hud.OnButtonclick("Share"), icon: "icon_share", caption: "SHARE").GameObject;
        var next = PressButton("Next", panel.Transform, "button_green", Centre, new Vector2(435f, -250f), size,
            () => hud.OnButtonclick("Next"), icon: "icon_next", caption: "NEXT").GameObject;
        // The stars are read back from the handler, so they must be assigned before this call.
        Effects(panel, dim, window, title, hud._goStar1, hud._goStar2, hud._goStar3, scores, home, retry, share, next);
        hud.go_Levelcompleted = panel;
    }

    /// <summary>The line naming why the level failed; it reads the cause each time its panel opens.</summary>
    private static GameObject CauseLine(GameObject panel, Vector2 position, float width)
    {
        // Starts empty and is filled through FailCauseLine. The caller passes the width, because
        // the continue offer's window is narrower than the failed panel's: 780 fits in 900, 860 in
        // 1000.
        var line = Label("FailCause", panel.Transform, "", 38f, Centre, position, new Vector2(width, 60f));
        line.Color = WarningColor;
        line.GameObject.AddComponent<FailCauseLine>().Target = line;
        return line.GameObject;
    }

    /// <summary>A full-screen, initially hidden panel whose dimming sheet swallows presses meant for what lies under it.</summary>
    private static GameObject PanelRoot(string name, Transform parent, out GameObject dim)
    {
        var panel = Fill(name, parent);
        dim = Fill("Dim", panel.Transform);
        AddImage(dim, "dim", raycastTarget: true);
        // Hidden before the caller adds anything, so the rest of the panel is built on an inactive
        // object and nothing shows until the panel is activated.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Picture leaves the raycast target off, so the window takes no presses itself. A press on its
    /// bare surface is still stopped by the dimming sheet.
    /// </summary>
    private static GameObject Window(GameObject panel, Vector2 size) =>
        Picture("Window", panel.Transform, "panel_slice", Centre, Vector2.Zero, size);

    /// <summary>
    /// The height y counts from the panel's centre, not from the window's top edge. In the 700 high
    /// instruction window, 270 puts the title's top at 315, 35 below the edge, so resizing a window
    /// means choosing y again.
    /// </summary>
    private static GameObject Title(GameObject panel, string text, float y) =>
        Label("Title", panel.Transform, text, 66f, Centre, new Vector2(0f, y), new Vector2(900f, 90f)).GameObject;

    /// <summary>An empty star with its lit face as the child "On", which the display switches.</summary>
    private static GameObject Star(GameObject panel, string name, Vector2 position, float size)
    {
        var star = Picture(name, panel.Transform, "star_off", Centre, position, new Vector2(size, size));
        // The child's name is the shared constant because the display finds the lit face by it.
        // Both faces have the same size and centre, so the lit one covers the empty one.
        var lit = Picture(ObjectNames.StarLit, star.Transform, "star_on", Centre, Vector2.Zero, new Vector2(size, size));
        Widgets.WidgetDecorations.Swing(lit, 0.6f, 1.12f);
        lit.SetActive(false);
        return star;
    }

    /// <summary>
    /// The sheet goes in its own field, apart from the parts, so a caller must not list it among
    /// them too.
    /// </summary>
    private static void Effects(GameObject panel, GameObject dim, params GameObject[] parts)
    {
        var fx = panel.AddComponent<PopUpAnimationEffects>();
        fx.BG_panel = dim;
        fx.PopUpObjects = parts;
    }
}
