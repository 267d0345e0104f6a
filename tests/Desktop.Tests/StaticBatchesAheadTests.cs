using Parkway.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Parkway.Desktop.Tests;

/// <summary>
/// Batches merged while the scene is still being built and checked once it is active draw what
/// batches built in its first frame would, whatever its scripts' start changed.
/// </summary>
public sealed class StaticBatchesAheadTests
{
    /// <summary>Keeps what would be uploaded, by mesh.</summary>
    private sealed class Uploads
    {
        public readonly List<string> Made = new();

        public Mesh Make(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
            ReadOnlySpan<RlColor> colors, ReadOnlySpan<int> indices)
        {
            var text = new System.Text.StringBuilder();
            foreach (var p in positions) text.Append(p).Append(' ');
            foreach (var c in colors) text.Append(c.R).Append(',').Append(c.G).Append(' ');
            foreach (var i in indices) text.Append(i).Append(' ');
            Made.Add(text.ToString());
            return new Mesh { VaoId = (uint)Made.Count, VertexCount = positions.Length };
        }

        public string Of(Mesh mesh) => Made[(int)mesh.VaoId - 1];
    }

    /// <summary>Does the case's change in its start, as a level's scripts do in the scene's first frame.</summary>
    private sealed class Starter : Behaviour
    {
        public Action? Change;

        protected override void Start() => Change?.Invoke();
    }

    /// <summary>A street in two areas: textured and plain walls, one under a switched-off parent, one turned off, one see-through.</summary>
    private static void BuildStreet(Action<Dictionary<string, GameObject>>? change)
    {
        var made = new Dictionary<string, GameObject>();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        Wall(made, "A", new Vector3(0f, 0f, 0f), null);
        Wall(made, "B", new Vector3(10f, 0f, 0f), "Brick");
        Wall(made, "C", new Vector3(20f, 0f, 5f), "Brick");
        Wall(made, "D", new Vector3(60f, 0f, 0f), null);
        Wall(made, "E", new Vector3(70f, 0f, 0f), null);
        Wall(made, "F", new Vector3(30f, 0f, 0f), null, hidden);
        Wall(made, "G", new Vector3(5f, 0f, 0f), null).GetComponent<MeshRenderer>()!.Enabled = false;
        Wall(made, "H", new Vector3(8f, 0f, 0f), null).GetComponent<MeshRenderer>()!.Color = new Color(1f, 1f, 1f, 0.5f);
        made["Hidden"] = hidden;
        new GameObject("Level").AddComponent<Starter>().Change = change == null ? null : () => change(made);
    }

    private static GameObject Wall(Dictionary<string, GameObject> made, string name, Vector3 at, string? texture, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(4f, 3f, 0.3f);
        var r = go.AddComponent<MeshRenderer>();
        r.IsStatic = true;
        r.Texture = texture;
        r.Color = new Color(0.8f, 0.7f, 0.6f);
        made[name] = go;
        return go;
    }

    /// <summary>Merges ahead a batch a call, as the window's preparation does a slice a frame.</summary>
    private sealed class Ahead(StaticBatches batches, RendererCollector collector) : IScenePreparer
    {
        public int Slices;

        public float ShareOfLoad => 0.5f;

        public float Prepare(Scene built)
        {
            if (Slices++ == 0) batches.Plan(built, collector);
            return batches.MergeNext(new PrimitiveMeshCache()) ? 0.5f : 1f;
        }
    }

    /// <summary>Each batch's texture, area, members and merged geometry, after the scene's first frame.</summary>
    private static List<string> FirstFrame(Action<Dictionary<string, GameObject>>? change, bool ahead, out int mergedInFirstFrame, out int slices)
    {
        var uploads = new Uploads();
        var batches = new StaticBatches(uploads.Make);
        var collector = new RendererCollector();
        var preparer = new Ahead(batches, collector);
        EngineContext.Start(new[]
        {
            SceneBuilder.FromAction("Loading", () => _ = new GameObject("Bar")),
            SceneBuilder.FromAction("Street", () => BuildStreet(change)),
        });
        Engine.LoadSceneNow("Loading");
        if (ahead)
        {
            EngineContext.Current.Scenes.Preparer = preparer;
            var op = SceneManager.LoadSceneAsync("Street")!;
            Parkway.Platform.HeadlessRunner.RunUntil(() => op.IsDone, 50);
        }
        else
        {
            Engine.LoadSceneNow("Street");
        }
        // The first frame: its scripts start, then it is drawn.
        Engine.Frame(1f / 60f);
        var before = uploads.Made.Count;
        var scene = SceneManager.ActiveScene;
        Assert.Equal("Street", scene.Name);
        if (ahead && !batches.Recheck(collector)) batches.Clear();
        batches.Update(scene, collector, new PrimitiveMeshCache(), EngineContext.Current.RenderChanges);
        mergedInFirstFrame = uploads.Made.Count - before;
        slices = preparer.Slices;
        var drawn = new List<string>();
        foreach (var b in batches.Batches)
        {
            var line = $"{b.TextureName ?? "-"} {b.Cell} {string.Join(",", b.Members.Select(m => m.Renderer.GameObject.Name))}: ";
            drawn.Add(line + string.Join(" | ", b.Meshes.Select(uploads.Of)) + $" centre {b.Centre} radius {b.Radius}");
            Assert.False(b.Dirty);
        }
        return drawn;
    }

    public static readonly TheoryData<string, int> Changes = new()
    {
        // What the start changed, and how many batches the first frame merges again (-1: all of them, the plan changed).
        { "nothing", 0 },
        { "hides a wall", 1 },
        { "shows the switched-off one", 1 },
        { "recolours a wall", 1 },
        { "nudges a wall within its area", 1 },
        { "moves a wall to the other area", -1 },
        { "changes a wall's texture", -1 },
        { "adds a wall", -1 },
        { "makes a wall see-through", -1 },
        { "destroys a wall", -1 },
    };

    private static void Change(string which, Dictionary<string, GameObject> made)
    {
        switch (which)
        {
            case "hides a wall": made["D"].SetActive(false); break;
            case "shows the switched-off one": made["Hidden"].SetActive(true); break;
            case "recolours a wall": made["D"].GetComponent<MeshRenderer>()!.Color = new Color(0.2f, 0.3f, 0.9f); break;
            case "nudges a wall within its area": made["B"].Transform.Position += new Vector3(1f, 0f, 2f); break;
            case "moves a wall to the other area": made["A"].Transform.Position = new Vector3(65f, 0f, 0f); break;
            case "changes a wall's texture": made["E"].GetComponent<MeshRenderer>()!.Texture = "Brick"; break;
            case "adds a wall": Wall(made, "New", new Vector3(15f, 0f, 0f), null); break;
            case "makes a wall see-through": made["E"].GetComponent<MeshRenderer>()!.Color = new Color(1f, 1f, 1f, 0.3f); break;
            case "destroys a wall": GameObject.Destroy(made["B"]); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Merged_ahead_the_first_frame_draws_what_merging_then_would(string change, int mergedAgain)
    {
        var fresh = FirstFrame(made => Change(change, made), ahead: false, out var freshMerges, out _);
        var prepared = FirstFrame(made => Change(change, made), ahead: true, out var merges, out var slices);

        Assert.Equal(fresh, prepared);
        Assert.Equal(mergedAgain < 0 ? freshMerges : mergedAgain, merges);
        // Planned in the first slice, then one batch a slice until none is left.
        Assert.True(slices >= 3, $"{slices} slices");
    }
}
