/*
 * Checks when HudChanges marks the interface's cached pictures stale. The fixture builds a small
 * canvas, and its Step collects the draw list, passes it to the tracker and returns the Dirty
 * flag. Tests first let the items stand still until they are cached, then change something, or
 * nothing, and watch the following steps. Runs describe ranges of the fixture's Items list, so
 * both have to be read from the same step.
 */
using Parkway.Desktop.Ui;

namespace Parkway.Desktop.Tests;

/// <summary>When the interface's cached pictures must be drawn again: on any change to what an item shows, and never otherwise.</summary>
public sealed class HudChangesTests
{
    private sealed class Fixture
    {
        public readonly HudChanges Changes = new();
        public readonly List<UiDrawItem> Items = new();
        public readonly Canvas Canvas;
        public readonly GameObject Panel;
        public readonly Image Frame, Needle;
        public readonly Text Label;
        /// <summary>
        /// Handed to the tracker at each step; the "window" edit changes them together with the
        /// input's screen size so that the two agree.
        /// </summary>
        public int Width = 1280, Height = 720;

        public Fixture()
        {
            EngineContext.Start();
            Input.SetScreenSize(1280, 720);
            Canvas = UiBuilder.Canvas("Hud", 0);
            Panel = UiBuilder.Rect("Panel", Canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(800, 400)).GameObject;
            Frame = UiBuilder.Image("Frame", Panel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(800, 400), new Color(0f, 0f, 0f, 0.5f));
            for (var i = 0; i < 4; i++)
                UiBuilder.Image("Bar" + i, Panel.Transform, new Vector2(0.5f), new Vector2(-300 + i * 200, 0), new Vector2(150, 60), Color.White);
            Label = UiBuilder.Text("Label", Panel.Transform, new Vector2(0.5f), new Vector2(0, 120), new Vector2(600, 80), "03:00", 48, Color.White);
            for (var i = 0; i < 4; i++)
                UiBuilder.Image("Lamp" + i, Panel.Transform, new Vector2(0.5f), new Vector2(-300 + i * 200, -120), new Vector2(60, 60), Color.White);
            // Hangs on the canvas and not on the panel, so a test can move it every frame without
            // touching the panel's items.
            Needle = UiBuilder.Image("Needle", Canvas.Transform, new Vector2(0.5f), new Vector2(0, 300), new Vector2(20, 60), Color.White);
        }

        /// <summary>One frame's draw list through the tracker: true when a cached picture is drawn again.</summary>
        public bool Step()
        {
            UiSystem.CollectDrawList(Items);
            Changes.Update(Items, Width, Height);
            return Changes.Dirty;
        }

        /// <summary>Frames until everything shown has stood still long enough to be cached.</summary>
        public void Settle()
        {
            // Runs LiveFrames + 1 steps: one in which the items are first seen, then LiveFrames in
            // which they stand still.
            for (var i = 0; i <= HudChanges.LiveFrames; i++) Step();
        }

        public int CachedItems()
        {
            // Adds up the lengths of the cached runs; items in live runs are left out.
            var n = 0;
            foreach (var run in Changes.Runs)
                if (run.Cached) n += run.Count;
            return n;
        }
    }

    /// <summary>
    /// Each name needs a case in Apply. One without a case would change nothing, and its test would
    /// fail for want of a stale picture.
    /// </summary>
    public static TheoryData<string> Edits => new() { "text", "colour", "hidden", "parent hidden", "moved", "sprite", "fill", "window", "canvas hidden" };

    private static void Apply(Fixture f, string edit)
    {
        switch (edit)
        {
            case "text": f.Label.Value = "02:59"; break;
            case "colour": f.Frame.Color = new Color(0f, 0f, 0f, 0.6f); break;
            case "hidden": f.Label.GameObject.SetActive(false); break;
            case "parent hidden": f.Panel.SetActive(false); break;
            // A shift of a single unit, to show that even a small move is noticed.
            case "moved": f.Frame.RectTransform!.AnchoredPosition += new Vector2(0, 1); break;
            case "sprite": f.Frame.Sprite = new Sprite("dot", new TextureImage(1, 1, new byte[4])); break;
            case "fill": f.Frame.Type = ImageType.Filled; f.Frame.FillAmount = 0.5f; break;
            case "canvas hidden": f.Canvas.Enabled = false; break;
            case "window": f.Width = 960; f.Height = 540; Input.SetScreenSize(960, 540); break;
        }
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_change_to_what_a_cached_item_shows_draws_its_picture_again(string edit)
    {
        var f = new Fixture();
        f.Settle();
        // The fixture has eleven graphics: frame, four bars, label, four lamps and needle.
        // Requiring ten makes sure that the edits hit cached items and not live ones.
        Assert.True(f.CachedItems() >= 10, $"only {f.CachedItems()} items were cached");
        // A step without an edit must be clean, otherwise the stale mark after Apply would prove
        // nothing.
        Assert.False(f.Step());

        Apply(f, edit);
        Assert.True(f.Step(), $"{edit}: the picture was not marked stale");
    }

    [Fact]
    public void Nothing_marks_a_picture_stale_while_nothing_changes_even_beside_an_item_that_moves_every_frame()
    {
        var f = new Fixture();
        var rt = f.Needle.RectTransform!;
        for (var i = 0; i < HudChanges.LiveFrames + 600; i++)
        {
            // The position differs from the frame before even when it wraps from 49 to 0, so the
            // needle never stands still long enough to be cached.
            rt.AnchoredPosition = new Vector2(i % 50, 300);
            var dirty = f.Step();
            // The first LiveFrames + 1 frames are not checked, since the still items are entering
            // the cache then.
            if (i > HudChanges.LiveFrames) Assert.False(dirty, $"frame {i}: a picture was drawn again with nothing cached changed");
        }
        // Looks up every item of the cached runs in the last draw list, to show that the needle
        // was kept out of them.
        foreach (var run in f.Changes.Runs)
            if (run.Cached)
                for (var k = run.Start; k < run.Start + run.Count; k++) Assert.NotSame(f.Needle, f.Items[k].Graphic);
    }

    [Fact]
    public void A_picture_whose_drawing_was_put_off_is_asked_for_again_until_drawn()
    {
        var f = new Fixture();
        f.Settle();
        f.Label.Value = "02:59";
        Assert.True(f.Step());
        // ToList fixes the slots now, before the next step updates the runs they are compared
        // with.
        var redrawn = f.Changes.Runs.Where(r => r.Redraw).Select(r => r.Slot).ToList();
        Assert.NotEmpty(redrawn);
        foreach (var slot in redrawn) f.Changes.Postpone(slot);

        // Nothing was edited since the last step, so the postponed slots are the reason for this
        // redraw, and the same slots must come back.
        Assert.True(f.Step());
        Assert.Equal(redrawn, f.Changes.Runs.Where(r => r.Redraw).Select(r => r.Slot).ToList());
        // This time nothing was postponed, so the request is not repeated.
        Assert.False(f.Step());
    }

    [Fact]
    public void A_changed_item_is_drawn_live_until_it_has_stood_still_then_cached_again()
    {
        var f = new Fixture();
        f.Settle();
        var before = f.CachedItems();
        f.Label.Value = "02:59";
        var redraws = 0;
        // Twice LiveFrames leaves room for the label to go live, stand still and be cached again,
        // with steps to spare that must stay clean.
        for (var i = 0; i < HudChanges.LiveFrames * 2; i++)
            if (f.Step()) redraws++;
        // Once when the label went live, once when it rejoined the picture.
        Assert.Equal(2, redraws);
        Assert.Equal(before, f.CachedItems());
    }
}
