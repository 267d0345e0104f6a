using Parkway.Desktop.Rendering;

namespace Parkway.Desktop.Tests;

/// <summary>Which moving renderers are drawn merged with their object, and when a group has to be merged again.</summary>
public sealed class DynamicGroupsTests
{
    private sealed class Script : Behaviour
    {
    }

    private sealed class Fixture
    {
        public readonly DynamicGroups Groups = new();
        public readonly List<MeshRenderer> Frame = new();
        public readonly GameObject Car;
        public readonly MeshRenderer Body, Wheel, Glass, Crate;
        public int Rebuilds;

        public Fixture()
        {
            EngineContext.Start();
            Car = new GameObject("Car");
            Car.AddComponent<Script>();
            Body = Part(Car, "Body");
            Wheel = Part(Car, "Wheel");
            Glass = Part(Car, "Glass");
            Glass.Color = new Color(0.5f, 0.7f, 1f, 0.4f);
            Crate = Part(new GameObject("Props"), "Crate");
            Frame.AddRange(new[] { Body, Wheel, Glass, Crate });
        }

        private static MeshRenderer Part(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent.Transform, false);
            return go.AddComponent<MeshRenderer>();
        }

        public void Step() => Groups.Update(SceneManager.ActiveScene, Frame, _ => Rebuilds++);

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
        Assert.Equal(1, f.Rebuilds);
        Assert.Same(f.Car.Transform, Assert.Single(f.Groups.Groups).Root);
    }

    [Fact]
    public void Driving_the_whole_object_costs_no_merge_but_a_part_turning_against_it_goes_single()
    {
        var f = new Fixture();
        f.Step();
        f.Car.Transform.Position = new Vector3(120f, 0f, -35f);
        f.Car.Transform.Rotation = GameMath.Euler(0f, 75f, 0f);
        f.Step();
        Assert.Equal(1, f.Rebuilds);
        Assert.False(f.Single(f.Wheel));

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
        f.Body.SetColor(Color.Red);
        f.Step();
        Assert.Equal(2, f.Rebuilds);
        Assert.False(f.Single(f.Body));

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
        f.Frame.Remove(f.Wheel);
        f.Step();
        Assert.Equal(2, f.Rebuilds);
        f.Step();
        Assert.Equal(2, f.Rebuilds);

        f.Frame.Add(f.Wheel);
        f.Step();
        Assert.Equal(3, f.Rebuilds);
        Assert.False(f.Single(f.Wheel));
    }

    [Fact]
    public void A_new_scene_forgets_the_old_groups()
    {
        var f = new Fixture();
        f.Step();
        EngineContext.Start();
        f.Frame.Clear();
        f.Step();
        Assert.Empty(f.Groups.Groups);
    }
}
