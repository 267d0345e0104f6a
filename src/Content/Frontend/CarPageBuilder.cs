/*
 * Lays out the car page once and wires it to two controllers. The arrows, PLAY, the share buttons
 * and the video offers call the CarSelectionHandler, while BACK and HOME call the
 * LevelSelectionHandler. Build also fills the car handler's fields with the sheets, buttons,
 * offers and text lines it made, so the handler can reach them without searching the page.
 * SheetPanel, VideoOffer and Carousel each make one framed part. The page is returned inactive,
 * and the caller has to open it.
 */
using Parkway.Game.Frontend;
using Parkway.Game.Hud;

namespace Parkway.Content.Frontend;

/// <summary>The car page: the row's buttons, each car's data sheet, share buttons and video offers.</summary>
public static class CarPageBuilder
{
    /// <summary>
    /// In car-index order, the same as CarStyle. The length sets how many sheets are built, so
    /// Stats needs a row for each name.
    /// </summary>
    private static readonly string[] Names = { "SEDAN", "HATCHBACK", "SUV", "PICK-UP", "SPORTS" };
    /// <summary>
    /// One row per car, with columns in StatNames order. The values run from 0 to 1 and go straight
    /// into the bars' fill; they are display figures, not read from CarTuning.
    /// </summary>
    private static readonly float[,] Stats =
    {
        { 0.55f, 0.6f, 0.6f }, { 0.5f, 0.75f, 0.65f }, { 0.6f, 0.5f, 0.7f }, { 0.65f, 0.45f, 0.6f }, { 0.95f, 0.85f, 0.8f },
    };
    private static readonly string[] StatNames = { "SPEED", "HANDLING", "BRAKES" };

    /// <summary>The showroom's picture: the middle car turns in it and its neighbours slide in and out at its edges.</summary>
    public static readonly Vector2 CarouselPosition = new(0f, 30f);
    /// <summary>
    /// Has the same proportions as the showroom texture, 960 by 870, which is 1.5 times this size.
    /// Change both together or the picture no longer matches its frame.
    /// </summary>
    public static readonly Vector2 CarouselSize = new(640f, 580f);

    public static GameObject Build(Transform canvas, LevelSelectionHandler controller, CarSelectionHandler cars, RenderTexture showroom)
    {
        var page = FrontUi.Full(canvas, "CarPage").GameObject;
        var t = page.Transform;
        FrontUi.Background(t, "bg_levels");
        var header = FrontUi.Label(t, "Heading", "SELECT CAR", 90f, new Vector2(0f, 420f), new Vector2(800f, 120f));
        header.Color = FrontUi.TitleGold;
        header.Effect = TextEffect.Outline;

        var carousel = Carousel(t, showroom);
        var sheets = FrontUi.Rect(t, "Sheets", new Vector2(-700f, 60f), new Vector2(SheetWidth, 420f)).GameObject;
        cars.MySpec = new GameObject[Names.Length];
        // The array index is the car index, and SheetPanel leaves only sheet 0 showing.
        for (var i = 0; i < Names.Length; i++) cars.MySpec[i] = SheetPanel(sheets.Transform, i);

        // The arrows stand just outside the carousel, between it and the panels on either side.
        var arrowX = CarouselSize.X * 0.5f + 75f;
        // With arrowX at 320 + 75 = 395, the 120 wide button spans 335 to 455: just outside the
        // carousel's frame, which ends at 332, and short of the sheets, which begin at 470.
        var prev = FrontUi.IconButton(t, "Previous", "round_blue", "icon_next", new Vector2(-arrowX, CarouselPosition.Y), 120f, () => cars.Onbuttonclick("Previous"));
        // There is one arrow picture, so the left button mirrors it by a negative x scale. The
        // child is found by the name that FrontUi.IconButton gives it.
        prev.Transform.Find("Icon")!.LocalScale = new Vector3(-1f, 1f, 1f);
        var next = FrontUi.IconButton(t, "Next", "round_blue", "icon_next", new Vector2(arrowX, CarouselPosition.Y), 120f, () => cars.Onbuttonclick("Next"));
        // The handler has two fields for each arrow, and both must point to the same object.
        cars._PrevButton = cars._goPreviousButton = prev.GameObject;
        cars._Nextbutton = cars._goNextbutton = next.GameObject;

        var play = FrontUi.Button(t, "Play", "button_green", "PLAY", new Vector2(660f, -420f), new Vector2(420f, 150f), () => cars.Onbuttonclick("Play"));
        cars._PlayButton = play.GameObject;
        Widgets.WidgetDecorations.PulseCaption(play.GameObject);
        // Car 1 has no share button, so entry 0 belongs to car 2. The names built from i + 2 and
        // the four assignments after the loop rely on this order.
        var shareCalls = new Action[] { cars.Car2UnlockShare, cars.Car3UnlockShare, cars.Car4UnlockShare, cars.Car5UnlockShare };
        var shares = new GameObject[shareCalls.Length];
        for (var i = 0; i < shares.Length; i++)
        {
            // Stands exactly where PLAY does, so only one of them should show at a time; the share
            // buttons start hidden.
            shares[i] = FrontUi.Button(t, "Car" + (i + 2) + "Share", "button_orange", "SHARE TO UNLOCK", new Vector2(660f, -420f), new Vector2(420f, 150f), shareCalls[i]).GameObject;
            // FrontUi.Button would size the caption at 0.36 of the height, 54 here; the longer
            // words get 40. The child exists only because a caption was passed.
            shares[i].Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.FontSize = 40f;
            shares[i].SetActive(false);
        }
        cars.Car2_shareBtn = shares[0];
        cars.Car3_shareBtn = shares[1];
        cars.Car4_shareBtn = shares[2];
        cars.Car5_shareBtn = shares[3];

        // These two leave through the level controller, which gets the button's name as its
        // command.
        var back = FrontUi.Button(t, "Back", "button_blue", "BACK", new Vector2(-680f, -420f), new Vector2(360f, 128f), () => controller.OnButtonClick("Back"));
        var home = FrontUi.IconButton(t, "Home", "round_orange", "icon_home", new Vector2(-820f, 410f), 150f, () => controller.OnButtonClick("Home"));

        // Clear of the screen's edge and of the row's next button, over the play button's column.
        var offers = FrontUi.Rect(t, "VideoOffers", new Vector2(700f, 120f), new Vector2(400f, 560f)).GameObject;
        // One offer at a time, for the selected car it unlocks: both stand in the same place.
        cars.Text_5Video = VideoOffer(offers.Transform, "Video5", Vector2.Zero, "CAR 2", cars.OnWatchVideo5Click, out cars.Video5Offer);
        cars.Text_10Video = VideoOffer(offers.Transform, "Video10", Vector2.Zero, "CAR 4", cars.OnWatchVideo10Click, out cars.Video10Offer);
        cars.LevelCarLine = FrontUi.Label(t, "LevelCar", "", 36f, new Vector2(0f, -300f), new Vector2(1100f, 56f));
        cars.DisplayText = FrontUi.Label(t, "DisplayText", "", 34f, new Vector2(0f, -380f), new Vector2(860f, 52f));

        // Where the message line stands, between BACK and PLAY: "Car unlocked!".
        FrontUi.Toast(t, new Vector2(0f, -380f), 860f);
        var popup = page.AddComponent<MenuPopupAnimationEffect>();
        // Sheets and offers are listed by their holders, so the hidden ones among them are not
        // listed themselves. The share buttons and the toast are left out.
        popup.PouUpobjects = new[] { header.GameObject, carousel, sheets, prev.GameObject, next.GameObject, play.GameObject, back.GameObject, home.GameObject, offers, cars.LevelCarLine.GameObject };
        page.SetActive(false);
        return page;
    }

    private const float SheetWidth = 460f;
    private const float BarWidth = SheetWidth - 80f;

    /// <summary>A framed picture of the showroom camera: whatever the row holds beyond it stays out of sight.</summary>
    private static GameObject Carousel(Transform page, RenderTexture showroom)
    {
        // The frame is 24 larger each way, which leaves a 12 wide border round the picture.
        var frame = FrontUi.Image(page, "Carousel", "panel_small", CarouselPosition, CarouselSize + new Vector2(24f, 24f));
        var view = FrontUi.Rect(frame.Transform, "Showroom", Vector2.Zero, CarouselSize);
        view.GameObject.AddComponent<RawImage>().Texture = showroom;
        return frame.GameObject;
    }

    private static GameObject SheetPanel(Transform parent, int car)
    {
        var panel = FrontUi.Image(parent, "Sheet" + (car + 1), "panel_small", Vector2.Zero, new Vector2(SheetWidth, 420f));
        FrontUi.Label(panel.Transform, "Name", Names[car], 64f, new Vector2(0f, 120f), new Vector2(BarWidth, 90f)).Color = FrontUi.TitleGold;
        for (var s = 0; s < StatNames.Length; s++)
        {
            // Rows step down by 80, to 20, -60 and -140, with the caption 24 above that line and
            // the bar 10 below it.
            var y = 20f - s * 80f;
            FrontUi.Label(panel.Transform, StatNames[s], StatNames[s], 30f, new Vector2(0f, y + 24f), new Vector2(BarWidth, 40f)).Alignment = TextAlignment.MiddleLeft;
            FrontUi.Image(panel.Transform, StatNames[s] + "Back", "stat_back", new Vector2(0f, y - 10f), new Vector2(BarWidth, 28f));
            // Same place and size as the back image, and made after it so that it is drawn on top.
            // A stat of 0.95 covers 361 of the 380 width.
            var fill = FrontUi.Image(panel.Transform, StatNames[s] + "Fill", "stat_fill", new Vector2(0f, y - 10f), new Vector2(BarWidth, 28f));
            fill.Type = ImageType.Filled;
            fill.FillAmount = Stats[car, s];
        }
        // Matches a row that starts at the first car; the others wait until the handler shows them
        // through MySpec.
        panel.GameObject.SetActive(car == 0);
        return panel.GameObject;
    }

    /// <summary>
    /// Returns the caption, which starts empty for the handler to write, and gives the panel
    /// through offer so that it can be shown and hidden.
    /// </summary>
    private static Text VideoOffer(Transform parent, string name, Vector2 position, string prize, Action watch, out GameObject offer)
    {
        // Tall enough that the button stands inside the panel's border, not on it.
        var panel = FrontUi.Image(parent, name, "panel_wide", position, new Vector2(400f, 270f));
        offer = panel.GameObject;
        offer.SetActive(false);
        FrontUi.Label(panel.Transform, "Prize", prize, 34f, new Vector2(0f, 90f), new Vector2(380f, 44f)).Color = FrontUi.TitleGold;
        var caption = FrontUi.Label(panel.Transform, "Caption", "", 32f, new Vector2(0f, 22f), new Vector2(380f, 76f));
        // The lower edge is at -68 - 40 = -108, 27 above the panel's edge at -135.
        FrontUi.Button(panel.Transform, name + "Watch", "button_blue", "WATCH", new Vector2(0f, -68f), new Vector2(240f, 80f), watch);
        return caption;
    }
}
