/*
 * Tests the generated car models and their lamps. The geometry tests go through the CarStyle
 * values 0 to 4 and check size, triangle counts, coplanar faces and how distinct the side views
 * are; for the last, SideView flattens the meshes and Fill marks the grid cells whose centre
 * Inside finds in a triangle. The lamp tests build a car in a loaded scene, run frames so that its
 * components act, and compare lamp colours.
 */
using Xunit;
using Parkway.Content.Cars;
using Parkway.Game.State;
using Parkway.Game.Tests.World;
using Parkway.Game.World;

namespace Parkway.Game.Tests.Content;

public sealed class CarModelTests
{
    /// <summary>Side views on a 5 cm grid: cells covered by the shell and its glass.</summary>
    private const float Cell = 0.05f;

    [Fact]
    public void Every_body_style_stays_inside_its_box_and_a_modest_triangle_count()
    {
        for (var i = 0; i < 5; i++)
        {
            var shape = CarShape.For((CarStyle)i);
            var meshes = CarMeshes.For((CarStyle)i);
            Assert.InRange(meshes.TriangleCount, 300, 1500);
            // Parked cars by the dozen are merged in the light form.
            Assert.InRange(meshes.CoarseTriangleCount, 150, meshes.TriangleCount / 2);
            foreach (var mesh in new[] { meshes.Paint, meshes.Trim, meshes.Trim.Coarse!, meshes.Paint.Coarse!, meshes.HeadLamps, meshes.TailLamps, meshes.ReverseLamps })
            {
                Assert.Equal(mesh.VertexCount, mesh.Colors.Count);
                foreach (var p in mesh.Positions)
                {
                    // Lamps and plates stand a few millimetres proud of the body's ends, so they never fight it for depth.
                    Assert.True(MathF.Abs(p.X) <= shape.Width / 2f + 1e-3f && MathF.Abs(p.Z) <= shape.Length / 2f + 0.01f
                        && p.Y >= 0f && p.Y <= shape.RoofTop + 1e-3f, $"{(CarStyle)i} {mesh.Name} reaches {p}");
                }
            }
        }
    }

    [Fact]
    public void No_two_faces_of_a_car_lie_in_one_plane_and_fight_for_depth()
    {
        var roots = new Transform[5];
        SceneFixture.Load(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                roots[i] = new GameObject(((CarStyle)i).ToString()).Transform;
                CarBodyBuilder.Build(roots[i], (CarStyle)i, Color.Red, isStatic: false);
            }
        });
        // Clashes are gathered over all styles before the assertion, so one failing run names them
        // all.
        var fights = new List<string>();
        foreach (var root in roots)
        {
            // The full and the coarse meshes are separate geometry, so each is checked on its own.
            foreach (var coarse in new[] { false, true })
            {
                foreach (var fight in CoplanarFaces.Fights(CoplanarFaces.Faces(root, coarse)))
                    fights.Add($"{root.GameObject.Name}{(coarse ? " (coarse)" : "")}: {fight}");
            }
        }
        Assert.True(fights.Count == 0, string.Join("\n", fights));
    }

    /// <summary>
    /// The panel spans 0 to 1 and the lamp is 0.3 wide from shift: 0.1 puts it at 0.1 to 0.4,
    /// inside the panel, while 1 puts it at 1 to 1.3, touching only the edge at x = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1f, true)]      // a lamp flush with the body
    [InlineData(0.001f, 0.1f, 1f, true)]  // a millimetre is lost far off
    [InlineData(0.005f, 0.1f, 1f, false)] // standing proud
    [InlineData(0f, 0.1f, -1f, false)]    // facing the other way, culled
    [InlineData(0f, 1f, 1f, false)]       // beside the panel, sharing an edge
    public void Faces_in_one_plane_are_found_only_where_they_overlap_facing_the_same_way(float proud, float shift, float facing, bool fights)
    {
        var panel = new ShapeMesh("Panel");
        panel.Quad(new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f), new Vector3(0.5f, 0.5f, -1f), Color.White);
        var lamp = new ShapeMesh("Lamp");
        // The fifth point given to Quad decides which way it faces. With facing 1 the lamp's lies
        // at z - 1, on the same side as the panel's; with -1 it lies at z + 1 and the lamp is
        // turned round.
        var z = proud * facing;
        lamp.Quad(new Vector3(shift, 0.2f, z), new Vector3(shift + 0.3f, 0.2f, z), new Vector3(shift + 0.3f, 0.5f, z), new Vector3(shift, 0.5f, z),
            new Vector3(shift, 0.3f, z - facing), Color.Red);
        var faces = new List<CoplanarFaces.Face>();
        CoplanarFaces.Add(faces, "Body", panel, Matrix4x4.Identity);
        CoplanarFaces.Add(faces, "Lamp", lamp, Matrix4x4.Identity);
        Assert.Equal(fights, CoplanarFaces.Fights(faces).Count > 0);
    }

    [Fact]
    public void The_five_styles_are_told_apart_by_their_side_view()
    {
        var views = new HashSet<(int, int)>[5];
        for (var i = 0; i < 5; i++) views[i] = SideView(CarMeshes.For((CarStyle)i));
        for (var a = 0; a < 5; a++)
        {
            for (var b = a + 1; b < 5; b++)
            {
                var shared = views[a].Count(views[b].Contains);
                // Shared cells over the union of both views. Views of 900 and 1000 cells sharing
                // 850 give 850 / 1050, about 0.81, and pass; sharing 900 gives 0.9 and fails.
                var overlap = shared / (float)(views[a].Count + views[b].Count - shared);
                Assert.True(overlap < 0.85f, $"{(CarStyle)a} and {(CarStyle)b} share {overlap:P0} of their side view");
            }
        }
    }

    [Fact]
    public void Tail_lamps_light_up_under_the_brake_and_reversing_lamps_in_reverse()
    {
        GameObject car = null!;
        SceneFixture.Load(() =>
        {
            car = CarTemplateBuilder.Build(new GameObject("Cars").Transform, 0);
            car.SetActive(true);
        });
        var lamps = car.GetComponent<CarLamps>()!;
        SceneFixture.Frames(3);
        Assert.Equal(CarLamps.TailDim, lamps.Tail!.Color);
        Assert.Equal(CarLamps.ReverseDim, lamps.Reverse!.Color);

        // Braking from speed: at a standstill the brake pedal backs the car instead.
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
        SceneFixture.Seconds(1f);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 1f);
        SceneFixture.Frames(3);
        Assert.Equal(CarLamps.TailBraking, lamps.Tail.Color);

        // Reverse is set and the brake let go before any frame runs, so the lamps are judged in
        // reverse with no pedal held.
        car.GetComponent<VehicleController>()!.SetReverse(true);
        Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 0f);
        SceneFixture.Frames(3);
        Assert.Equal(CarLamps.TailDim, lamps.Tail.Color);
        Assert.Equal(CarLamps.ReverseLit, lamps.Reverse.Color);
        // Input is static, so pedal values left in it would carry over into later tests.
        Input.Reset();
    }

    [Fact]
    public void A_traffic_car_held_by_its_path_shows_its_brake_lamps()
    {
        GameObject car = null!;
        SceneFixture.Load(() =>
        {
            car = new GameObject("Traffic");
            CarBodyBuilder.Build(car.Transform, CarStyle.Hatchback, Color.Red, isStatic: false);
            var mover = car.AddComponent<WaypointMover>();
            mover.Points = new[] { Vector3.Zero, new Vector3(0f, 0f, 50f) };
        });
        var lamps = car.GetComponent<CarLamps>()!;
        SceneFixture.Frames(3);
        Assert.Equal(CarLamps.TailDim, lamps.Tail!.Color);
        // Pause holds the car without any pedal, so the lamps have to follow the mover's state and
        // not the player's input.
        car.GetComponent<WaypointMover>()!.Pause();
        SceneFixture.Frames(2);
        Assert.Equal(CarLamps.TailBraking, lamps.Tail.Color);
    }

    /// <summary>
    /// Only Paint and Trim are drawn, so the separate lamp meshes do not count. Indices are taken
    /// three at a time, one triangle each, and cells hit by several triangles merge in the set.
    /// </summary>
    private static HashSet<(int, int)> SideView(CarMeshes car)
    {
        var cells = new HashSet<(int, int)>();
        foreach (var mesh in new[] { car.Paint, car.Trim })
        {
            for (var t = 0; t + 2 < mesh.Indices.Count; t += 3)
            {
                var a = Side(mesh.Positions[mesh.Indices[t]]);
                var b = Side(mesh.Positions[mesh.Indices[t + 1]]);
                var c = Side(mesh.Positions[mesh.Indices[t + 2]]);
                Fill(cells, a, b, c);
            }
        }
        return cells;
    }

    /// <summary>
    /// Dropping X lays the left and right sides over each other; length runs across and height up.
    /// </summary>
    private static Vector2 Side(Vector3 p) => new(p.Z, p.Y);

    private static void Fill(HashSet<(int, int)> cells, Vector2 a, Vector2 b, Vector2 c)
    {
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        // Floor, unlike a cast, rounds negative coordinates down: -0.07 / 0.05 = -1.4 belongs to
        // cell -2, which spans -0.10 to -0.05. The range may reach a cell too far, but Inside
        // decides.
        for (var x = (int)MathF.Floor(min.X / Cell); x <= (int)MathF.Ceiling(max.X / Cell); x++)
        {
            for (var y = (int)MathF.Floor(min.Y / Cell); y <= (int)MathF.Ceiling(max.Y / Cell); y++)
            {
                // The centre stands for the cell: cell (3, 4) is tested at (0.175, 0.225). A
                // sliver that covers no centre adds nothing.
                var p = new Vector2((x + 0.5f) * Cell, (y + 0.5f) * Cell);
                if (Inside(p, a, b, c)) cells.Add((x, y));
            }
        }
    }

    /// <summary>
    /// An edge value is positive on one side of its edge and negative on the other, so mixed signs
    /// mean outside. Either winding works, which matters because the two sides of a car project
    /// with opposite windings. Zero has no sign, so a point on an edge counts as inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Edge(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        var d1 = Edge(a, b, p);
        var d2 = Edge(b, c, p);
        var d3 = Edge(c, a, p);
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }
}
