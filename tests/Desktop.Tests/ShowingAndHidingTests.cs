/*
 * Steps a RendererCollector and a DynamicGroups by hand, frame by frame, and checks which
 * renderers end up drawn. Fixture builds a small car and a crate, and its Step runs the collector
 * and then the groups. A test changes the scene, calls Step, and only then asks Drawn or Merged,
 * which read the state that Step left. Two counters show the cost: Collector.Walks for scene walks
 * and Rebuilds for group merges, each compared with a value read after the fixture's setup.
 */
using Parkway.Desktop.Rendering;

namespace Parkway.Desktop.Tests;

/// <summary>
/// Showing or hiding a renderer changes what is drawn in that very frame without a walk of the
/// scene, and draws each renderer once, as a fresh walk would; what is added, removed or
/// re-parented still walks.
/// </summary>
public sealed class ShowingAndHidingTests
{
    /// <summary>
    /// Does nothing by itself. Car carries one and Props does not, and the single group asserted on
    /// later is Car's.
    /// </summary>
    private sealed class Script : Behaviour
    {
    }

    private sealed class Fixture
    {
        public readonly DynamicGroups Groups = new();
        public readonly RendererCollector Collector = new();
        public readonly StaticBatches Batches = new();
        public readonly GameObject Car, Props;
        public readonly MeshRenderer Body, Wheel, Glass, Crate;
        public int Rebuilds;

        /// <summary>
        /// Ends with one Step, so the first walk and the first merges are over before a test reads
        /// its starting counts.
        /// </summary>
        public Fixture()
        {
            EngineContext.Start();
            Car = new GameObject("Car");
            Car.AddComponent<Script>();
            Body = Part(Car, "Body");
            Body.BlobShadow = true;
            Wheel = Part(Car, "Wheel");
            Glass = Part(Car, "Glass");
            Glass.Color = new Color(0.5f, 0.7f, 1f, 0.4f);
            Props = new GameObject("Props");
            Crate = Part(Props, "Crate");
            Crate.BlobShadow = true;
            Step();
        }

        public MeshRenderer this[string name] => name switch
        {
            "body" => Body,
            "wheel" => Wheel,
            "glass" => Glass,
            _ => Crate,
        };

        public static MeshRenderer Part(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent.Transform, false);
            return go.AddComponent<MeshRenderer>();
        }

        /// <summary>
        /// Order matters: Collect brings Collector.Dynamic up to date, and Update then sorts that
        /// list into groups and singles. The rebuild callback only counts.
        /// </summary>
        public void Step()
        {
            var scene = SceneManager.ActiveScene;
            var changes = EngineContext.Current.RenderChanges;
            Collector.Collect(scene, Batches, changes);
            Groups.Update(scene, Collector.Dynamic, _ => Rebuilds++, changes);
        }

        public void LoosenWheel()
        {
            Wheel.Transform.LocalRotation = GameMath.Euler(0f, 20f, 0f);
            Step();
            Assert.Contains(Wheel, Groups.Singles);
        }

        /// <summary>
        /// Null when no group holds the renderer. A member that is found may still be Loose or not
        /// Present, so Merged checks both flags as well.
        /// </summary>
        public GroupMember? Member(MeshRenderer r)
        {
            foreach (var g in Groups.Groups)
                foreach (var m in g.Members)
                    if (ReferenceEquals(m.Renderer, r)) return m;
            return null;
        }

        public bool Merged(MeshRenderer r) => Member(r) is { Present: true, Loose: false };

        /// <summary>Drawn this frame: on its own (the draw skips hidden ones) or in its group's merge, and never both.</summary>
        public bool Drawn(MeshRenderer r)
        {
            // Singles can still list a hidden renderer, so visibility has to be checked here; for
            // a merged one, Present plays that part.
            var single = Groups.Singles.Contains(r) && r.IsVisible;
            var merged = Merged(r);
            Assert.False(single && merged, r.GameObject.Name + " is drawn twice");
            return single || merged;
        }
    }

    private static List<MeshRenderer> Shown(List<MeshRenderer> list) => list.FindAll(r => r.IsVisible);

    [Theory]
    [InlineData("body", false)]
    [InlineData("body", true)]
    [InlineData("wheel", false)]
    [InlineData("glass", true)]
    [InlineData("crate", false)]
    [InlineData("crate", true)]
    public void A_part_hidden_and_shown_goes_and_comes_back_in_the_frame_with_no_walk(string part, bool byRenderer)
    {
        var f = new Fixture();
        // Loosened before the counts are read, so a merge caused by the turn is not charged to the
        // hiding below.
        if (part == "wheel") f.LoosenWheel();
        var r = f[part];
        var walks = f.Collector.Walks;
        var rebuilds = f.Rebuilds;
        var merged = f.Merged(r);

        // Two rounds of one hide and one show make the 4 rebuilds expected of a merged part. The
        // second round shows that a part which came back can be hidden again.
        for (var round = 0; round < 2; round++)
        {
            if (byRenderer) r.Enabled = false;
            else r.GameObject.SetActive(false);
            f.Step();
            Assert.False(f.Drawn(r));
            // Body and Crate, the two with BlobShadow set, stay in Shadowed while hidden, so being
            // listed there does not mean being visible.
            Assert.Equal(r == f.Body || r == f.Crate, f.Collector.Shadowed.Contains(r));

            if (byRenderer) r.Enabled = true;
            else r.GameObject.SetActive(true);
            f.Step();
            Assert.True(f.Drawn(r));
            Assert.Equal(merged, f.Merged(r));
        }

        Assert.Equal(walks, f.Collector.Walks);
        // Only a merged part re-merges its group, once each way.
        Assert.Equal(rebuilds + (merged ? 4 : 0), f.Rebuilds);
        foreach (var other in new[] { f.Body, f.Wheel, f.Glass, f.Crate }) Assert.True(f.Drawn(other));
    }

    [Fact]
    public void A_car_hidden_while_driven_comes_back_merged_where_it_is_and_a_part_turned_while_hidden_comes_back_on_its_own()
    {
        var f = new Fixture();
        var walks = f.Collector.Walks;
        var rebuilds = f.Rebuilds;

        f.Car.SetActive(false);
        f.Step();
        Assert.False(f.Drawn(f.Body) || f.Drawn(f.Wheel) || f.Drawn(f.Glass));
        // The car moves as a whole, so its parts keep their places relative to it and can return
        // to the merge.
        f.Car.Transform.Position = new Vector3(30f, 0f, -8f);
        f.Car.Transform.Rotation = GameMath.Euler(0f, 40f, 0f);
        f.Step();
        f.Car.SetActive(true);
        f.Step();
        Assert.True(f.Drawn(f.Body) && f.Drawn(f.Wheel) && f.Drawn(f.Glass));
        Assert.True(f.Merged(f.Body) && f.Merged(f.Wheel));
        Assert.Equal(new Vector3(30f, 0f, -8f), Assert.Single(f.Groups.Groups).World.Translation);
        // Two rebuilds cover the hide, the move and the show together: moving a hidden car must
        // not cost a merge of its own.
        Assert.Equal(rebuilds + 2, f.Rebuilds);

        f.Wheel.GameObject.SetActive(false);
        f.Step();
        // Turned against the car, the wheel no longer fits the merged shape, so it must return
        // through Singles while Body stays merged.
        f.Wheel.Transform.LocalRotation = GameMath.Euler(0f, 25f, 0f);
        f.Step();
        f.Wheel.GameObject.SetActive(true);
        f.Step();
        Assert.True(f.Drawn(f.Wheel));
        Assert.Contains(f.Wheel, f.Groups.Singles);
        Assert.True(f.Merged(f.Body));
        Assert.Equal(walks, f.Collector.Walks);
    }

    [Fact]
    public void A_part_recoloured_while_hidden_comes_back_in_its_new_colour_and_glass_made_opaque_is_drawn_once()
    {
        var f = new Fixture();
        f.Body.GameObject.SetActive(false);
        f.Glass.GameObject.SetActive(false);
        f.Step();
        f.Body.Color = Color.Red;
        // White is opaque, where the fixture gave the glass an alpha of 0.4, so the glass is now
        // expected inside the merge.
        f.Glass.Color = Color.White;
        f.Step();
        f.Body.GameObject.SetActive(true);
        f.Glass.GameObject.SetActive(true);
        f.Step();

        Assert.True(f.Drawn(f.Body));
        Assert.Equal(Color.Red, f.Member(f.Body)!.Color);
        Assert.True(f.Drawn(f.Glass));
        Assert.True(f.Merged(f.Glass));
    }

    public static TheoryData<string> LayoutChanges => new()
    {
        "add a renderer to a collected object", "add a renderer to a hidden object, then show it", "destroy a renderer",
        "destroy an object", "move a crate into the car", "a new object",
    };

    [Theory]
    [MemberData(nameof(LayoutChanges))]
    public void What_is_added_removed_or_re_parented_walks_again_and_the_lists_match_a_fresh_walk(string change)
    {
        var f = new Fixture();
        f.Props.SetActive(false);
        f.Step();
        var walks = f.Collector.Walks;
        MeshRenderer? added = null;

        switch (change)
        {
            case "add a renderer to a collected object": added = f.Car.AddComponent<MeshRenderer>(); break;
            case "add a renderer to a hidden object, then show it":
                added = f.Props.AddComponent<MeshRenderer>();
                // Stepped while still hidden, so the addition and the showing reach the collector
                // in separate frames.
                f.Step();
                f.Props.SetActive(true);
                break;
            case "destroy a renderer": GameObject.Destroy(f.Wheel); Engine.EndFrame(); break;
            case "destroy an object": GameObject.Destroy(f.Car); Engine.EndFrame(); break;
            case "move a crate into the car":
                f.Props.SetActive(true);
                f.Crate.Transform.SetParent(f.Car.Transform, false);
                break;
            case "a new object": added = Fixture.Part(f.Car, "Mirror"); break;
        }
        f.Step();

        Assert.True(f.Collector.Walks > walks);
        // A new collector has no earlier lists to reuse, so its result serves as the reference.
        // Hidden entries are filtered from both sides, as the kept lists may still hold them, and
        // Assert.Equal compares order too.
        var fresh = new RendererCollector();
        fresh.Collect(SceneManager.ActiveScene, f.Batches, EngineContext.Current.RenderChanges);
        Assert.Equal(Shown(fresh.Dynamic), Shown(f.Collector.Dynamic));
        Assert.Equal(Shown(fresh.Shadowed), Shown(f.Collector.Shadowed));
        if (added != null) Assert.True(f.Drawn(added));
        Assert.DoesNotContain(f.Collector.Dynamic, r => r.IsDestroyed);
    }
}
