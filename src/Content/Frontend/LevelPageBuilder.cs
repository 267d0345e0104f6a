/*
 * Builds the level-choice screen as a tree of objects and returns its root. Build lays down the
 * backdrop, heading, buttons and toast, while BuildStrip makes the scrolling viewport and fills it
 * with one tile per level. Each tile carries two stacked looks, open and locked, made by
 * BuildOpenLook and BuildLockLook. Presses leave through the two handlers passed in: tiles report
 * a level number, the Play and Home buttons a string. The unlock system and the strip view are
 * both given the same tiles and content, so the order of tiles is shared knowledge.
 */
using Parkway.Content.Frontend.Sprites;
using Parkway.Game.Frontend;
using Parkway.Game.Hud;

namespace Parkway.Content.Frontend;

/// <summary>The level page: a horizontally scrolling strip of 25 level tiles, "Play" and "Home".</summary>
public static class LevelPageBuilder
{
    /// <summary>Tiles stand one scroll step apart, so scrolling to level n puts it where level 1 starts.</summary>
    public const float TileSpacing = -LevelUnlockSystem.ScrollSpan / LevelUnlockSystem.LevelCount;
    /// <summary>
    /// Counted at both ends of the content; with the 120 added for the first tile, level 1 sits at
    /// x = 180.
    /// </summary>
    public const float StripMargin = 60f;

    public static GameObject Build(Transform canvas, LevelSelectionHandler controller, LevelButtonhandler buttons)
    {
        var page = FrontUi.Full(canvas, "LevelPage").GameObject;
        FrontUi.Background(page.Transform, "bg_levels");
        var header = FrontUi.Label(page.Transform, "Heading", "SELECT LEVEL", 96f, new Vector2(0f, 400f), new Vector2(1200f, 130f));
        header.Color = FrontUi.TitleGold;
        header.Effect = TextEffect.Outline;

        var grid = BuildStrip(page.Transform, buttons);
        var play = FrontUi.Button(page.Transform, "Play", "button_green", "PLAY", new Vector2(640f, -400f), new Vector2(420f, 150f), () => controller.OnButtonClick("Play"));
        Widgets.WidgetDecorations.PulseCaption(play.GameObject);
        var home = FrontUi.IconButton(page.Transform, "Home", "round_orange", "icon_home", new Vector2(-820f, 410f), 150f, () => controller.OnButtonClick("Home"));
        var hint = FrontUi.Label(page.Transform, "Hint", "Tap an open level to drive it, or PLAY to pick your car first", 36f, new Vector2(-200f, -400f), new Vector2(1100f, 60f));

        // Between the strip and the bottom row: "Finish level N first".
        FrontUi.Toast(page.Transform, new Vector2(0f, -262f));
        var popup = page.AddComponent<MenuPopupAnimationEffect>();
        // The strip enters as one piece, because the list holds the viewport and not its tiles.
        // The toast is left out of the list.
        popup.PouUpobjects = new[] { header.GameObject, grid, play.GameObject, home.GameObject, hint.GameObject };
        return page;
    }

    /// <summary>
    /// Returns the viewport object, which also carries the scroll, unlock and view components; the
    /// tiles sit one level deeper, under Content.
    /// </summary>
    private static GameObject BuildStrip(Transform page, LevelButtonhandler buttons)
    {
        var viewport = FrontUi.Image(page, "LevelGrid", null, new Vector2(0f, 20f), new Vector2(1800f, 420f));
        viewport.Color = new Color(0f, 0f, 0f, 0.25f);
        // Lets the backdrop itself catch the pointer, so a drag can also begin in the gaps between
        // tiles.
        viewport.RaycastTarget = true;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var unlocks = viewport.GameObject.AddComponent<LevelUnlockSystem>();

        // The width is 120 + 24 steps + 240 for 25 levels. The last tile stands at 180 + 24 steps,
        // which leaves 180 beyond it, the same as before level 1.
        var content = FrontUi.Rect(viewport.Transform, "Content", Vector2.Zero, new Vector2(StripMargin * 2f + TileSpacing * (LevelUnlockSystem.LevelCount - 1) + 240f, 400f), new Vector2(0f, 0.5f));
        // The left edge is the pivot, so the content's position is that of its start, whatever its
        // width.
        content.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = content;
        unlocks._ScrollViewContent = content.GameObject;

        for (var n = 1; n <= LevelUnlockSystem.LevelCount; n++)
        {
            // The click handler needs its own copy: a for loop has a single n, and every tile
            // would otherwise report the value left after the loop, LevelCount + 1.
            var level = n;
            var x = StripMargin + 120f + (n - 1) * TileSpacing;
            var tile = FrontUi.Rect(content.Transform, "Level" + n, new Vector2(x, 0f), new Vector2(180f, 244f), new Vector2(0f, 0.5f));
            var hit = tile.GameObject.AddComponent<Image>();
            // Fully transparent: it only gives the button an area to be pressed on, and the
            // visible card comes from the children.
            hit.Color = new Color(1f, 1f, 1f, 0f);
            tile.GameObject.AddComponent<Button>().OnClick.Add(() => buttons.OnButtonClick(level));

            // The order of these two calls fixes the child indices, open look 0 and lock look 1,
            // and draws the lock over the open card.
            BuildOpenLook(tile.Transform, n);
            BuildLockLook(tile.Transform, n);
            // Tiles are added in level order, so level n is at index n - 1.
            unlocks.Mylevels.Add(tile.GameObject);
        }
        var view = viewport.GameObject.AddComponent<LevelStripView>();
        view.Viewport = viewport.RectTransform;
        view.Content = content;
        view.Tiles = unlocks.Mylevels;
        return viewport.GameObject;
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Child 0: the number, the best stars and the best score.</summary>
    private static void BuildOpenLook(Transform tile, int n)
    {
        var open = FrontUi.Image(tile, "Open", "tile_open", Vector2.Zero, Vector2.Zero);
        // The zero size given above is only a placeholder; stretching makes the card fill its 180
        // by 244 tile.
        open.RectTransform!.Stretch();
        FrontUi.Label(open.Transform, "Caption", "LEVEL", 26f, new Vector2(0f, 95f), new Vector2(170f, 32f));
        FrontUi.Label(open.Transform, "Number", Number(n), 80f, new Vector2(0f, 30f), new Vector2(170f, 84f));
        var face = open.GameObject.AddComponent<LevelTileFace>();
        face.Level = n;
        face.StarEarned = FrontSprites.Get("star_on");
        face.StarEmpty = FrontSprites.Get("star_off");
        face.Stars = new Image[3];
        // Places the stars at x = -48, 0 and 48; at 44 wide, they stand 4 apart. All start as
        // empty stars.
        for (var s = 0; s < face.Stars.Length; s++)
            face.Stars[s] = FrontUi.Image(open.Transform, "Star" + (s + 1), "star_off", new Vector2((s - 1) * 48f, -36f), new Vector2(44f, 44f));
        face.BestScore = FrontUi.Label(open.Transform, "Best", "", 22f, new Vector2(0f, -88f), new Vector2(170f, 32f));
    }

    /// <summary>Child 1: the padlock under the number; a press on it shakes the tile and says what opens it.</summary>
    private static void BuildLockLook(Transform tile, int n)
    {
        var locked = FrontUi.Image(tile, "Lock", "tile_locked", Vector2.Zero, Vector2.Zero);
        locked.RectTransform!.Stretch();
        // While the lock look is shown it lies over the tile and takes the press, so its own
        // button answers instead of the one that opens the level.
        locked.RaycastTarget = true;
        FrontUi.Label(locked.Transform, "Number", Number(n), 64f, new Vector2(0f, 64f), new Vector2(170f, 80f)).Color = new Color(1f, 1f, 1f, 0.75f);
        FrontUi.Image(locked.Transform, "Padlock", "icon_lock", new Vector2(0f, -40f), new Vector2(100f, 100f));
        var feedback = locked.GameObject.AddComponent<LockedLevelTile>();
        feedback.Level = n;
        locked.GameObject.AddComponent<Button>().OnClick.Add(feedback.OnPressed);
        // Starts hidden, so a tile looks open until other code activates this child.
        locked.GameObject.SetActive(false);
    }
}
