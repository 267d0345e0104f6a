/*
 * Checks which counters in RenderChanges move for which edits to a scene. Fixture builds a car
 * with a door as its child and a separate lamp, each with a MeshRenderer; a test then notes the
 * counters, makes its change and compares. Adding renderers moves the counters as well, so the
 * notes must be taken after the fixture and any set-up. Structure answers to the tree and to
 * visibility, Layout to those of its changes that are more than showing and hiding, Looks to
 * appearance, and PoseClock is what the stamps on transforms are measured against.
 */
using Parkway.Platform.Rendering;
using Parkway.Platform.Tests.Core;
using Xunit;

namespace Parkway.Platform.Tests.Rendering;

/// <summary>The counts a renderer keeps its lists by move with every change it must see, and only then.</summary>
public sealed class RenderChangesTests
{
    private sealed class Fixture
    {
        public readonly GameObject Car, Door, Lamp;
        public readonly MeshRenderer Body, Glass;

        public Fixture()
        {
            // Locals carry the objects out, because readonly fields cannot be assigned inside a
            // lambda, even one run by the constructor.
            GameObject car = null!, door = null!, lamp = null!;
            EngineFixture.InScene(() =>
            {
                car = new GameObject("Car");
                door = new GameObject("Door");
                door.Transform.SetParent(car.Transform, false);
                lamp = new GameObject("Lamp");
                car.AddComponent<MeshRenderer>();
                door.AddComponent<MeshRenderer>();
                lamp.AddComponent<MeshRenderer>();
            });
            Car = car;
            Door = door;
            Lamp = lamp;
            Body = car.GetComponent<MeshRenderer>()!;
            Glass = door.GetComponent<MeshRenderer>()!;
        }

        /// <summary>
        /// Looked up at each use, so the counts read belong to whichever context is current then.
        /// </summary>
        public static RenderChanges Counts => EngineContext.Current.RenderChanges;
    }

    /// <summary>Each change, and whether it changes the layout too (only showing and hiding do not).</summary>
    public static TheoryData<string, bool> StructureChanges => new()
    {
        { "hide a parent", false }, { "show it again", false }, { "disable a renderer", false },
        { "add a renderer", true }, { "add a renderer to a hidden object", true }, { "destroy an object", true },
        { "destroy a renderer", true }, { "re-parent", true }, { "keep across scenes", true },
        { "ask for a blob shadow", true }, { "mark static", true }, { "move to another layer", true },
    };

    [Theory]
    [MemberData(nameof(StructureChanges))]
    public void What_is_shown_hidden_added_removed_or_moved_in_the_tree_moves_the_structure_count(string change, bool layout)
    {
        var f = new Fixture();
        // Hiding is itself a structure change, so these two rows need it done before the counts
        // are noted.
        if (change is "show it again" or "add a renderer to a hidden object") f.Car.SetActive(false);
        var before = Fixture.Counts.Structure;
        var laidOut = Fixture.Counts.Layout;
        var looks = Fixture.Counts.Looks;

        switch (change)
        {
            case "hide a parent": f.Car.SetActive(false); break;
            case "show it again": f.Car.SetActive(true); break;
            case "disable a renderer": f.Glass.Enabled = false; break;
            case "add a renderer": f.Lamp.AddComponent<MeshRenderer>(); break;
            case "add a renderer to a hidden object": f.Door.AddComponent<MeshRenderer>(); break;
            // The frame is ended here so that the removal has been carried out before the counts
            // are read.
            case "destroy an object": GameObject.Destroy(f.Door); Engine.EndFrame(); break;
            case "destroy a renderer": GameObject.Destroy(f.Glass); Engine.EndFrame(); break;
            case "re-parent": f.Lamp.Transform.SetParent(f.Car.Transform); break;
            case "keep across scenes": GameObject.DontDestroyOnLoad(f.Lamp); break;
            case "ask for a blob shadow": f.Body.BlobShadow = true; break;
            case "mark static": f.Body.IsStatic = true; break;
            case "move to another layer": f.Car.Layer = 8; break;
        }

        Assert.NotEqual(before, Fixture.Counts.Structure);
        // Works both ways: a row marked false fails if the layout count moves at all, a row marked
        // true fails if it stays.
        Assert.Equal(layout, laidOut != Fixture.Counts.Layout);
        Assert.Equal(looks, Fixture.Counts.Looks);
    }

    [Fact]
    public void Looks_written_straight_into_the_renderer_move_the_looks_count_and_the_version_but_the_same_value_does_not()
    {
        var f = new Fixture();
        var looks = Fixture.Counts.Looks;
        var version = f.Body.Version;

        f.Body.Color = Color.Red;
        f.Body.Texture = "bricks";
        f.Body.TilingU = 4f;
        f.Body.Shape = PrimitiveShape.Sphere;
        f.Body.Unlit = true;
        // Five writes, five steps: each value must differ from the renderer's starting one, or the
        // write would not count.
        Assert.Equal(looks + 5, Fixture.Counts.Looks);
        Assert.Equal(version + 5, f.Body.Version);

        f.Body.Color = Color.Red;
        f.Body.SetColor(Color.Red);
        f.Body.Texture = "bricks";
        Assert.Equal(looks + 5, Fixture.Counts.Looks);
    }

    [Fact]
    public void Driving_an_object_stamps_it_but_not_its_parts_and_moves_no_count()
    {
        var f = new Fixture();
        var structure = Fixture.Counts.Structure;
        var clock = Fixture.Counts.PoseClock;

        f.Car.Transform.Position = new Vector3(40f, 0f, 12f);
        f.Car.Transform.Rotation = GameMath.Euler(0f, 30f, 0f);

        Assert.True(f.Car.Transform.PoseStamp > clock);
        // The door has moved in the world with its parent but keeps its old stamp, so a reader of
        // stamps must look at the parents as well.
        Assert.True(f.Door.Transform.PoseStamp <= clock);
        Assert.Equal(structure, Fixture.Counts.Structure);

        // Noted again so that the door's stamp is measured against the next change alone.
        clock = Fixture.Counts.PoseClock;
        f.Door.Transform.LocalRotation = GameMath.Euler(0f, 50f, 0f);
        Assert.True(f.Door.Transform.PoseStamp > clock);

        // A part set to a world pose moves against its parent too.
        clock = Fixture.Counts.PoseClock;
        f.Door.Transform.Position = new Vector3(41f, 0f, 12f);
        Assert.True(f.Door.Transform.PoseStamp > clock);
    }
}
