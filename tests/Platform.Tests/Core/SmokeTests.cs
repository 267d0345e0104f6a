/*
 * Takes one scene through Engine.Reset, loading and a single frame, and checks the whole order of
 * calls; its nested Probe hides the shared class of that name.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

public sealed class SmokeTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        /// <summary>
        /// Queued in Start with no delay, Later still runs after this frame's Update.
        /// </summary>
        protected internal override void Start() { Calls.Add("Start"); Invoke(nameof(Later), 0f); }
        protected internal override void Update() => Calls.Add("Update");
        private void Later() => Calls.Add("Later");
    }

    [Fact]
    public void SceneWakesStartsUpdatesAndRunsDelayedCalls()
    {
        Probe? probe = null;
        Engine.Reset(new[] { SceneBuilder.FromAction("A", () => probe = new GameObject("p").AddComponent<Probe>()) });
        // Finds scene A although the case differs.
        Assert.True(Engine.LoadSceneNow("a"));
        Engine.Frame(1f / 60f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Later" }, probe!.Calls);
        Assert.Equal("A", SceneManager.ActiveScene.Name);
    }
}
