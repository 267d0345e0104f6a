using Parkway.Game.Frontend;
using Parkway.Game.Hud;

namespace Parkway.Content.Frontend;

/// <summary>The car page: the row's buttons, each car's data sheet, share buttons and video offers.</summary>
public static class CarPageBuilder
{
    private static readonly string[] Names = { "SEDAN", "HATCHBACK", "SUV", "PICK-UP", "SPORTS" };
    private static readonly float[,] Stats =
    {
        { 0.55f, 0.6f, 0.6f }, { 0.5f, 0.75f, 0.65f }, { 0.6f, 0.5f, 0.7f }, { 0.65f, 0.45f, 0.6f }, { 0.95f, 0.85f, 0.8f },
    };
    private static readonly string[] StatNames = { "SPEED", "HANDLING", "BRAKES" };

    public static GameObject Build(Transform canvas, LevelSelectionHandler controller, CarSelectionHandler cars)
    {
        var page = FrontUi.Full(canvas, "CarPage").GameObject;
        var t = page.Transform;
        var header = FrontUi.Label(t, "Heading", "SELECT CAR", 90f, new Vector2(0f, 420f), new Vector2(1000f, 120f));
        header.Color = FrontUi.TitleGold;
        header.Effect = TextEffect.Outline;

        var sheets = FrontUi.Rect(t, "Sheets", new Vector2(-640f, 60f), new Vector2(560f, 420f)).GameObject;
        cars.MySpec = new GameObject[Names.Length];
        for (var i = 0; i < Names.Length; i++) cars.MySpec[i] = SheetPanel(sheets.Transform, i);

        var prev = FrontUi.IconButton(t, "Previous", "round_blue", "icon_next", new Vector2(-400f, -60f), 120f, () => cars.Onbuttonclick("Previous"));
        prev.Transform.Find("Icon")!.LocalScale = new Vector3(-1f, 1f, 1f);
        var next = FrontUi.IconButton(t, "Next", "round_blue", "icon_next", new Vector2(400f, -60f), 120f, () => cars.Onbuttonclick("Next"));
        cars._PrevButton = cars._goPreviousButton = prev.GameObject;
        cars._Nextbutton = cars._goNextbutton = next.GameObject;

        var play = FrontUi.Button(t, "Play", "button_green", "PLAY", new Vector2(660f, -420f), new Vector2(420f, 150f), () => cars.Onbuttonclick("Play"));
        cars._PlayButton = play.GameObject;
        Widgets.WidgetDecorations.PulseCaption(play.GameObject);
        var shareCalls = new Action[] { cars.Car2UnlockShare, cars.Car3UnlockShare, cars.Car4UnlockShare, cars.Car5UnlockShare };
        var shares = new GameObject[shareCalls.Length];
        for (var i = 0; i < shares.Length; i++)
        {
            shares[i] = FrontUi.Button(t, "Car" + (i + 2) + "Share", "button_orange", "SHARE TO UNLOCK", new Vector2(660f, -420f), new Vector2(420f, 150f), shareCalls[i]).GameObject;
            shares[i].Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.FontSize = 40f;
            shares[i].SetActive(false);
        }
        cars.Car2_shareBtn = shares[0];
        cars.Car3_shareBtn = shares[1];
        cars.Car4_shareBtn = shares[2];
        cars.Car5_shareBtn = shares[3];

        var back = FrontUi.Button(t, "Back", "button_blue", "BACK", new Vector2(-680f, -420f), new Vector2(360f, 128f), () => controller.OnButtonClick("Back"));
        var home = FrontUi.IconButton(t, "Home", "round_orange", "icon_home", new Vector2(-820f, 410f), 150f, () => controller.OnButtonClick("Home"));

        // Clear of the screen's edge and of the row's next button, over the play button's column.
        var offers = FrontUi.Rect(t, "VideoOffers", new Vector2(680f, 120f), new Vector2(400f, 560f)).GameObject;
        cars.Text_5Video = VideoOffer(offers.Transform, "Video5", new Vector2(0f, 140f), "CAR 2", cars.OnWatchVideo5Click);
        cars.Text_10Video = VideoOffer(offers.Transform, "Video10", new Vector2(0f, -140f), "CAR 4", cars.OnWatchVideo10Click);
        cars.DisplayText = FrontUi.Label(t, "DisplayText", "", 40f, new Vector2(0f, -300f), new Vector2(1000f, 60f));

        var popup = page.AddComponent<MenuPopupAnimationEffect>();
        popup.PouUpobjects = new[] { header.GameObject, sheets, prev.GameObject, next.GameObject, play.GameObject, back.GameObject, home.GameObject, offers };
        page.SetActive(false);
        return page;
    }

    private static GameObject SheetPanel(Transform parent, int car)
    {
        var panel = FrontUi.Image(parent, "Sheet" + (car + 1), "panel_small", Vector2.Zero, new Vector2(560f, 420f));
        FrontUi.Label(panel.Transform, "Name", Names[car], 64f, new Vector2(0f, 120f), new Vector2(500f, 90f)).Color = FrontUi.TitleGold;
        for (var s = 0; s < StatNames.Length; s++)
        {
            var y = 20f - s * 80f;
            FrontUi.Label(panel.Transform, StatNames[s], StatNames[s], 30f, new Vector2(0f, y + 24f), new Vector2(420f, 40f)).Alignment = TextAlignment.MiddleLeft;
            FrontUi.Image(panel.Transform, StatNames[s] + "Back", "stat_back", new Vector2(0f, y - 10f), new Vector2(420f, 28f));
            var fill = FrontUi.Image(panel.Transform, StatNames[s] + "Fill", "stat_fill", new Vector2(0f, y - 10f), new Vector2(420f, 28f));
            fill.Type = ImageType.Filled;
            fill.FillAmount = Stats[car, s];
        }
        panel.GameObject.SetActive(car == 0);
        return panel.GameObject;
    }

    private static Text VideoOffer(Transform parent, string name, Vector2 position, string prize, Action watch)
    {
        var panel = FrontUi.Image(parent, name, "panel_wide", position, new Vector2(400f, 240f));
        FrontUi.Label(panel.Transform, "Prize", prize, 34f, new Vector2(0f, 80f), new Vector2(380f, 44f)).Color = FrontUi.TitleGold;
        var caption = FrontUi.Label(panel.Transform, "Caption", "", 32f, new Vector2(0f, 20f), new Vector2(380f, 80f));
        FrontUi.Button(panel.Transform, name + "Watch", "button_blue", "WATCH", new Vector2(0f, -70f), new Vector2(240f, 84f), watch);
        return caption;
    }
}
