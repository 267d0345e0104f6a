/*
 * Checks that walkers are posed only as often as the cameras can show them, and that skipped poses
 * leave no trace. The first test asks PoseRate directly for the number of frames between poses at
 * several distances. The second runs two identical walkers, one in view and one beyond the drawing
 * distance, brings the far one close and compares a leg.
 */
using Parkway.Content.People;
using Parkway.Content.World;
using Parkway.Game.Level;
using Parkway.Game.Tests.World;
using Xunit;
using RenderCamera = Parkway.Platform.Rendering.Camera;

namespace Parkway.Game.Tests.People;

public sealed class PoseRateTests
{
    /// <summary>A driving camera at the origin looking up +Z that stops drawing walkers at 60 m, and a map camera that leaves them out.</summary>
    private static void Cameras()
    {
        var view = new GameObject("View").AddComponent<RenderCamera>();
        RenderLayers.CullClutter(view, 60f, 90f);
        var map = new GameObject("Map").AddComponent<RenderCamera>();
        map.Orthographic = true;
        // This camera leaves out the clutter layers, so it must not count as a viewer that keeps
        // walkers posed.
        map.CullingMask = ~RenderLayers.ClutterMask;
        map.Transform.Position = new Vector3(0f, 90f, 200f);
    }

    /// <summary>
    /// At 2 m behind the camera a walker is still posed every frame, at 20 m behind it is not; 50 m
    /// is within the 60 m limit but far, and 100 m is past it.
    /// </summary>
    [Theory]
    [InlineData(10f, 1)]
    [InlineData(-2f, 1)]
    [InlineData(50f, PoseRate.FarFrames)]
    [InlineData(-20f, PoseRate.Never)]
    [InlineData(100f, PoseRate.Never)]
    public void A_walker_is_posed_every_frame_near_the_view_less_often_far_and_never_unseen(float ahead, int every)
    {
        SceneFixture.Load(Cameras);

        Assert.Equal(every, PoseRate.FramesBetweenPoses(new Vector3(0f, 0f, ahead), RenderLayers.People));
    }

    /// <summary>A walker that was out of sight, coming into view, stands in the same pose as one that was watched all along.</summary>
    [Fact]
    public void A_walker_coming_into_view_is_posed_as_if_it_had_been_watched()
    {
        GameObject? watched = null, unseen = null;
        SceneFixture.Load(() =>
        {
            Cameras();
            watched = Walker("Watched", 10f);
            unseen = Walker("Unseen", 150f);
        });
        // At 150 m the second walker gets no poses during these frames, so its leg stays behind
        // the watched one's.
        SceneFixture.Frames(47);
        var before = Limb(unseen!);

        unseen!.Transform.Position = new Vector3(2f, 0f, 10f);
        SceneFixture.Frames(1);

        // Shows that this single frame moved the leg; the next check then needs the pose to match
        // all the time that has passed, not to resume where it stopped.
        Assert.NotEqual(before, Limb(unseen));
        Assert.Equal(Limb(watched!), Limb(unseen), 4);
    }

    private static GameObject Walker(string name, float ahead)
    {
        var figure = PersonBuilder.Build(new GameObject(name + "Stop").Transform, name, new Color(1f, 0f, 0f), PersonAnimations.Pedestrian());
        RenderLayers.Apply(figure, RenderLayers.People);
        figure.Transform.Position = new Vector3(0f, 0f, ahead);
        var selector = figure.AddComponent<CharacterAnimSelector>();
        // Both walkers get the same flags in the same load, so their walks start in step, which
        // the comparison relies on.
        selector.walk = true;
        selector._changeState = true;
        return figure;
    }

    /// <summary>
    /// One quaternion component of one leg stands for the whole pose; it is not an angle.
    /// </summary>
    private static float Limb(GameObject figure) => figure.Transform.FindDeep("LeftLeg")!.LocalRotation.X;
}
