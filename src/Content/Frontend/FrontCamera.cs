using Parkway.Game.Audio;
using Parkway.Game.State;

namespace Parkway.Content.Frontend;

/// <summary>The front-end scenes' camera, which also carries the listener and its sound-switch check.</summary>
public static class FrontCamera
{
    public static Camera Create(Color clear)
    {
        var go = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = go.AddComponent<Camera>();
        camera.ClearColor = clear;
        go.AddComponent<AudioListener>();
        go.AddComponent<AudioListenerCheck>();
        return camera;
    }
}
