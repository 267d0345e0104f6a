/*
 * Exercises DynamicGroups together with RendererCollector on a small scene of one scripted car and
 * one unscripted prop. The fixture's Step plays the part of a frame: the collector gathers the
 * moving renderers, then the groups are updated and each merge they ask for is counted. Tests
 * change the scene between steps and read which renderers are drawn singly and how far the count
 * has moved. Creating the fixture starts a new engine context, so it has to come before any other
 * object a test makes.
 */
using Parkway.Desktop.Rendering;

namespace Parkway.Desktop.Tests;

/// <summary>Which moving renderers are drawn merged with their object, and when a group has to be merged again.</summary>
public sealed class DynamicGroupsTests
{
    /// <summary>
    /// Empty on purpose of the test: having a Behaviour is what makes Car the root of a group,
    /// while Props has none and its Crate stays single.
    /// </summary>
    private sealed class Script : Behaviour
    {
    }

    private sealed class Fixture
    {
        public readonly DynamicGroups Groups = new();
        public readonly RendererCollector Collector = new();
        public readonly StaticBatches Batches = new();
        public readonly GameObject Car;
        public readonly MeshRenderer Body, Wheel, Glass, Crate;
        /// <summary>
        /// Running total of merges since the fixture was made, so tests compare it with a known
        /// total or with a value saved just before a step.
        /// </summary>
        public int Rebuilds;

        public Fixture()
        {
            // Has to run before the first GameObject is created, so that the objects belong to the
            // new context's scene.
            EngineContext.Start();
            Car = new GameObject("Car");
            Car.AddComponent<Script>();
            Body = Part(Car, "Body");
            Wheel = Part(Car, "Wheel");
            Glass = Part(Car, "Glass");
            // The alpha of 0.4 makes this part see-through, which keeps it out of the merge.
            Glass.Color = new Color(0.5f, 0.7f, 1f, 0.4f);
            Crate = Part(new GameObject("Props"), "Crate");
        }

        public static MeshRenderer Part(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent.Transform, false);
            return go.AddComponent<MeshRenderer>();
        }

        /// <summary>One frame's sorting, from the renderer's own walk of the scene.</summary>
        public void Step()
        {
            // Scene and change record are looked up again at every step because a test may start a
            // new context in between.
            var scene = SceneManager.ActiveScene;
            var changes = EngineContext.Current.RenderChanges;
            // Collecting comes before the update, which reads the collector's Dynamic list; the
            // other way round the groups would work on the previous frame's renderers.
            Collector.Collect(scene, Batches, changes);
            Groups.Update(scene, Collector.Dynamic, _ => Rebuilds++, changes);
        }

        public bool Single(MeshRenderer r) => Groups.Singles.Contains(r);
    }

    [Fact]
    public void Parts_of_a_scripted_object_merge_while_see_through_and_unowned_ones_stay_single()
    {
        var f = new Fixture();
        f.Step();

        Assert.False(f.Single(f.Body));
        Assert.False(f.Single(f.Wheel));
        Assert.True(f.Single(f.Glass));
        Assert.True(f.Single(f.Crate));
        // Body and Wheel share one group under Car, so the first frame costs one merge, not one
        // per part.
        Assert.Equal(1, f.Rebuilds);
        Assert.Same(f.Car.Transform, Assert.Single(f.Groups.Groups).Root);
    }

    [Fact]
    public void Driving_the_whole_object_costs_no_merge_but_a_part_turning_against_it_goes_single()
    {
        var f = new Fixture();
        f.Step();
        // Moving and turning the root leaves each part's pose relative to it unchanged, so the
        // merged mesh still fits and the total stays at 1.
        f.Car.Transform.Position = new Vector3(120f, 0f, -35f);
        f.Car.Transform.Rotation = GameMath.Euler(0f, 75f, 0f);
        f.Step();
        Assert.Equal(1, f.Rebuilds);
        Assert.False(f.Single(f.Wheel));

        // Now the wheel turns relative to Car. It leaves the group, and the second merge is the
        // body's without it.
        f.Wheel.Transform.LocalRotation = GameMath.Euler(0f, 20f, 0f);
        f.Step();
        Assert.True(f.Single(f.Wheel));
        Assert.False(f.Single(f.Body));
        Assert.Equal(2, f.Rebuilds);

        // Once loose, a part stays loose even when it swings back: no merge every frame.
        f.Wheel.Transform.LocalRotation = Quaternion.Identity;
        f.Step();
        f.Step();
        Assert.True(f.Single(f.Wheel));
        Assert.Equal(2, f.Rebuilds);
    }

    [Fact]
    public void A_recolour_re_merges_once_and_a_blinking_part_stops_being_merged()
    {
        var f = new Fixture();
        f.Step();
        // A first colour change is taken into the merge: the total goes from 1 to 2 and Body
        // remains a member.
        f.Body.SetColor(Color.Red);
        f.Step();
        Assert.Equal(2, f.Rebuilds);
        Assert.False(f.Single(f.Body));

        // A second change straight after the first counts as blinking. Body goes single, and the
        // third merge rebuilds the group without it.
        f.Body.Color = Color.Green;
        f.Step();
        Assert.True(f.Single(f.Body));
        Assert.Equal(3, f.Rebuilds);
    }

    [Fact]
    public void A_hidden_part_leaves_the_merge_and_comes_back_into_it()
    {
        var f = new Fixture();
        f.Step();
        f.Wheel.GameObject.SetActive(false);
        f.Step();
        Assert.Equal(2, f.Rebuilds);
        // A further step with the wheel still hidden must not merge again; hiding costs one merge,
        // not one per frame.
        f.Step();
        Assert.Equal(2, f.Rebuilds);

        f.Wheel.GameObject.SetActive(true);
        f.Step();
        Assert.Equal(3, f.Rebuilds);
        Assert.False(f.Single(f.Wheel));
    }

    [Fact]
    public void A_new_scene_forgets_the_old_groups()
    {
        var f = new Fixture();
        f.Step();
        // The fixture's objects stay behind in the old scene, so the next step sees an empty one
        // and must drop the car's group.
        EngineContext.Start();
        f.Step();
        Assert.Empty(f.Groups.Groups);
    }

    [Fact]
    public void Driving_walks_the_scene_once_but_a_part_turned_by_an_unscripted_parent_or_added_later_is_seen()
    {
        var f = new Fixture();
        var axle = new GameObject("Axle");
        axle.Transform.SetParent(f.Car.Transform, false);
        var hub = Fixture.Part(axle, "Hub");
        f.Step();
        // Saved after the first step, which had to walk the scene, so that the five driven frames
        // can be shown to add no walk.
        var walks = f.Collector.Walks;
        for (var i = 0; i < 5; i++)
        {
            f.Car.Transform.Position = new Vector3(i * 3f, 0f, 0f);
            f.Step();
        }
        Assert.Equal(walks, f.Collector.Walks);
        Assert.False(f.Single(hub));

        // Axle has no script, so Hub belongs to Car's group. Turning Axle changes Hub's pose
        // relative to Car although Hub's own local transform is untouched.
        axle.Transform.LocalRotation = GameMath.Euler(0f, 25f, 0f);
        f.Step();
        Assert.True(f.Single(hub));
        Assert.False(f.Single(f.Body));

        var mirror = Fixture.Part(f.Car, "Mirror");
        // Adding the part merges nothing by itself; the one merge expected below comes from the
        // next step.
        var rebuilds = f.Rebuilds;
        f.Step();
        Assert.False(f.Single(mirror));
        Assert.Equal(rebuilds + 1, f.Rebuilds);
        Assert.Contains(mirror, f.Collector.Dynamic);
    }

    [Fact]
    public void Glass_made_opaque_joins_the_merge_while_a_loose_lamp_blinks_without_a_re_merge()
    {
        var f = new Fixture();
        f.Step();
        f.Body.Color = Color.Red;
        f.Step();
        f.Body.Color = Color.Green;
        f.Step();
        Assert.True(f.Single(f.Body));
        // Two colour changes in successive frames have made Body loose by now, so the total saved
        // here must survive another change.
        var rebuilds = f.Rebuilds;

        f.Body.Color = Color.Red;
        f.Step();
        Assert.Equal(rebuilds, f.Rebuilds);

        // White is opaque, so the glass now qualifies as a member and its joining costs one merge.
        f.Glass.Color = Color.White;
        f.Step();
        Assert.False(f.Single(f.Glass));
        Assert.Equal(rebuilds + 1, f.Rebuilds);
    }

    [Fact]
    public void The_scene_start_finds_the_textures_a_hidden_countdown_may_swap_in()
    {
        var f = new Fixture();
        var light = new GameObject("Light");
        // Hidden before the countdown is added, so the texture choices are found only if the
        // collector looks into inactive objects too.
        light.SetActive(false);
        var countdown = light.AddComponent<Parkway.Game.World.SignalCountdown>();
        countdown.DigitTextures = new[] { "d0", "d1", "d2", "d3", "d4", "d5", "d6", "d7", "d8", "d9" };
        var moving = new List<MeshRenderer>();
        var choices = new List<ITextureChoices>();
        f.Collector.CollectMoving(SceneManager.ActiveScene, moving, choices);
        Assert.Equal(countdown.DigitTextures, Assert.Single(choices).TextureChoices);
        Assert.Contains(f.Wheel, moving);
    }

    [Fact]
    public void A_hidden_lamp_prepared_with_the_scene_is_a_member_from_the_start_and_merges_when_shown()
    {
        var f = new Fixture();
        var glow = Fixture.Part(f.Car, "Glow");
        glow.Unlit = true;
        glow.GameObject.SetActive(false);
        var all = new List<MeshRenderer>();
        f.Collector.CollectMoving(SceneManager.ActiveScene, all, new List<ITextureChoices>());
        // Preparing from a list that includes the hidden lamp makes it a member before the first
        // step, with Present false until it is shown.
        f.Groups.Prepare(SceneManager.ActiveScene, all);
        f.Step();
        var group = Assert.Single(f.Groups.Groups);
        Assert.Contains(group.Members, m => ReferenceEquals(m.Renderer, glow) && !m.Present);
        var rebuilds = f.Rebuilds;

        glow.GameObject.SetActive(true);
        f.Step();
        Assert.False(f.Single(glow));
        // The group was fetched before the lamp was shown, so this also proves that the same group
        // object is kept and its member's flag flips.
        Assert.Contains(group.Members, m => ReferenceEquals(m.Renderer, glow) && m.Present);
        Assert.Equal(rebuilds + 1, f.Rebuilds);
    }
}
