namespace Parkway.Platform.Tests.Core;

/// <summary>A blank engine with a small build list, quiet logs and an in-memory store.</summary>
internal static class EngineFixture
{
    public const float Dt = 1f / 60f;

    public static void Blank(params SceneBuilder[] scenes)
    {
        Debug.Quiet = true;
        EngineContext.Start(scenes);
    }

    /// <summary>A blank engine with one scene, already loaded, built by the given action.</summary>
    public static void InScene(Action build, string name = "Fixture")
    {
        Blank(SceneBuilder.FromAction(name, build));
        Engine.LoadSceneNow(name);
    }

    /// <summary>How many log lines since the mark contain the fragment.</summary>
    public static int LinesSince(int mark, string fragment)
    {
        var count = 0;
        for (var i = mark; i < Debug.Recent.Count; i++)
            if (Debug.Recent[i].Contains(fragment, StringComparison.Ordinal)) count++;
        return count;
    }
}
