namespace Parkway.Platform;

/// <summary>
/// Builds one scene of the build list. Build yields a progress fraction after each step; an
/// asynchronous load runs one step a frame, a plain load runs them all at once.
/// </summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }
    public abstract IEnumerable<float> Build();

    /// <summary>A builder from a single action, for small scenes and test fixtures.</summary>
    public static SceneBuilder FromAction(string name, Action build) => new ActionSceneBuilder(name, build);

    private sealed class ActionSceneBuilder : SceneBuilder
    {
        private readonly Action _build;
        public ActionSceneBuilder(string name, Action build)
        {
            Name = name;
            _build = build;
        }

        public override string Name { get; }

        public override IEnumerable<float> Build()
        {
            _build();
            yield return 1f;
        }
    }
}
