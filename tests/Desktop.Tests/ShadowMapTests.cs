using Parkway.Desktop.Rendering;

namespace Parkway.Desktop.Tests;

public sealed class ShadowMapTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    [Fact]
    public void The_sun_view_moves_in_whole_texels_so_edges_hold_still_while_the_camera_glides()
    {
        var map = new ShadowMap();
        var texel = 2f * ShadowMap.HalfExtent / ShadowMap.Size;
        var rotation = GameMath.Euler(10f, 30f, 0f);
        var places = new List<Vector3>();
        for (var i = 0; i < 40; i++)
        {
            map.Fit(new Vector3(3f + i * 0.013f, 1.4f, -7f + i * 0.021f), rotation, Sun);
            places.Add(Vector3.Transform(map.View.Position, Quaternion.Conjugate(map.View.Rotation)));
        }
        foreach (var p in places)
        {
            // Across the sun's rays the view sits on the texel grid.
            Assert.Equal(0f, Off(p.X / texel), 2);
            Assert.Equal(0f, Off(p.Y / texel), 2);
        }
        // A glide of half a metre moves the picture a few steps, not every frame (along the rays it may slide freely).
        Assert.InRange(places.Select(p => (MathF.Round(p.X / texel), MathF.Round(p.Y / texel))).Distinct().Count(), 2, 30);
        Assert.True(map.View.Orthographic);
    }

    [Fact]
    public void The_square_lies_ahead_of_the_camera_whichever_way_it_looks()
    {
        var map = new ShadowMap();
        foreach (var yaw in new[] { 0f, 90f, 200f, 300f })
        {
            var eye = new Vector3(10f, 1.5f, 20f);
            map.Fit(eye, GameMath.Euler(12f, yaw, 0f), Sun);
            // Where the sun's centre line meets the ground.
            var p = map.View.Position;
            var d = Vector3.Transform(Vector3.UnitZ, map.View.Rotation);
            var ground = p + d * (-p.Y / d.Y);
            var ahead = Vector3.Transform(Vector3.UnitZ, GameMath.Euler(0f, yaw, 0f));
            Assert.True(Vector3.Dot(ground - eye, ahead) > 10f, $"yaw {yaw}: the square centres at {ground}");
        }
    }

    private static float Off(float v) => MathF.Abs(v - MathF.Round(v));
}
