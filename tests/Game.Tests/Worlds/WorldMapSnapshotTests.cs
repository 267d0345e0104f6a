using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Parkway.Content;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Worlds;

/// <summary>
/// The static map of each world, piece by piece: every drawn piece's shape, colour, place, turn
/// and size and every collider's box, rounded to the centimetre and hashed. The map is built
/// from its world file; a change to a builder or to the map data that moves anything shows here.
/// </summary>
public sealed class WorldMapSnapshotTests
{
    [Theory]
    [InlineData(SceneNames.City, 2379, "02257D31DDB2A258")]
    [InlineData(SceneNames.Village, 1751, "2BA8A7A3A3A9A43A")]
    public void TheBuiltMapIsTheOneItAlwaysWas(string world, int pieces, string hash)
    {
        var lines = Snapshot(world);
        var actual = Hash(lines);
        Assert.True(pieces == lines.Count && hash == actual,
            $"The built {world} map changed: {lines.Count} pieces (was {pieces}), hash {actual} (was {hash}). If the change is meant, put the new figures in this test.");
    }

    /// <summary>One sorted line per drawn piece and per collider under the scene's "World" root.</summary>
    internal static List<string> Snapshot(string world, string root = "World")
    {
        EngineContext.Start(GameSetup.BuildList);
        Assert.True(Engine.LoadSceneNow(world));
        var lines = new List<string>();
        foreach (var t in GameObject.Find(root)!.GetComponentsInChildren<Transform>(true))
        {
            var where = $"{t.GameObject.Name} {V(t.Position)} {A(t.EulerAngles)} {V(t.LossyScale)}";
            foreach (var r in t.GameObject.GetComponents<MeshRenderer>())
                lines.Add($"{where} {r.Shape} {N(r.Color.R)},{N(r.Color.G)},{N(r.Color.B)},{N(r.Color.A)} {r.Texture} {N(r.TilingU)},{N(r.TilingV)}");
            foreach (var c in t.GameObject.GetComponents<Collider>())
                lines.Add($"{where} {c.GetType().Name} {V(c.Center)} {(c is BoxCollider b ? V(b.Size) : "")} {c.IsTrigger}");
        }
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }

    private static string Hash(List<string> lines) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))))[..16];

    private static string V(Vector3 v) => $"{N(v.X)},{N(v.Y)},{N(v.Z)}";

    /// <summary>Angles to a tenth of a degree, 360 read as 0.</summary>
    private static string A(Vector3 v)
    {
        static float W(float a) => MathF.Round(a, 1) % 360f;
        return V(new Vector3(W(v.X), W(v.Y), W(v.Z)));
    }

    // Rounded, and never "-0", so a sum taken in another order reads the same.
    private static string N(float f)
    {
        var r = MathF.Round(f, 2);
        return (r == 0f ? 0f : r).ToString("0.##", CultureInfo.InvariantCulture);
    }
}
