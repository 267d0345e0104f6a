namespace Parkway.Platform;

/// <summary>
/// A host's own work on a scene that is built but not yet active (a window's meshes and
/// textures), done a slice a frame while the loading screen still shows, so the scene's first
/// frame does not do it all at once. A headless run has none, and its scenes switch as soon as built.
/// </summary>
public interface IScenePreparer
{
    /// <summary>The load's bar share the preparation takes, by time (0 to 1).</summary>
    float ShareOfLoad { get; }

    /// <summary>Does a frame's slice of the work for the built scene; returns how much is done, 1 when it may become active.</summary>
    float Prepare(Scene built);
}
