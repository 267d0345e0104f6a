/*
 * Checks tweens, and the delayed calls and coroutines that run beside them, by stepping the engine
 * in fixed frames of 1/60 second. Each test calls Fresh first, since it starts the engine, then
 * creates further objects, sets up tweens and moves time on with Run or single frames. Receiver
 * records what is called on it by name. Values in mid-flight are compared with a tolerance, while
 * finished tweens are expected to sit exactly on their target.
 */
using System.Collections;
using Xunit;

namespace Parkway.Platform.Tests.Tweening;

public sealed class TweenTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Its private methods are reached by name, through Invoke, SetOnComplete and SetOnUpdate.
    /// Renaming one breaks the tests without a compile error, because the names are plain strings.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        public readonly List<float> Steps = new();
        public int Ticks;
        private void OnCompleteidle() => Calls.Add("OnCompleteidle");
        private void FadeOut(float value) => Steps.Add(value);
        public void StartTicking() => StartCoroutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.1f);
                Ticks++;
            }
        }
    }

    private static GameObject Fresh(string name = "Thing")
    {
        EngineContext.Start();
        return new GameObject(name);
    }

    private static void Run(float seconds)
    {
        // The small margin absorbs rounding in the summed time. Without it, half a second could
        // run a 31st frame if t stopped just short of 0.5 after 30.
        for (var t = 0f; t < seconds - 1e-4f; t += Dt) Engine.Frame(Dt);
    }

    [Fact]
    public void SpringOvershootsThenSettlesExactlyOnTheTarget()
    {
        var go = Fresh();
        go.Transform.LocalScale = Vector3.Zero;
        TweenEngine.Scale(go, Vector3.One, 0.65f).SetEase(Ease.Spring);

        // The overshoot lasts a few frames in the middle, so the largest scale is tracked along
        // the way. The 60 frames make one second, well past the 0.65 the tween needs.
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            Engine.Frame(Dt);
            peak = MathF.Max(peak, go.Transform.LocalScale.X);
        }

        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.False(TweenEngine.IsTweening(go));
    }

    [Fact]
    public void PingPongReturnsToItsStartAndForeverNeverEnds()
    {
        var go = Fresh();
        var other = new GameObject("Pulse");
        // The count is in round trips: two trips of 0.5 seconds each way take 2 seconds. Without a
        // count the tween goes on until it is cancelled.
        TweenEngine.MoveX(go, 10f, 0.5f).SetEase(Ease.Linear).SetLoopPingPong(2);
        TweenEngine.ScaleXY(other, 0.8f, 0.8f, 0.5f).SetEase(Ease.Linear).SetLoopPingPong();

        Run(0.5f);
        Assert.Equal(10f, go.Transform.Position.X, 2);
        Assert.Equal(0.8f, other.Transform.LocalScale.X, 2);
        Run(0.5f);
        Assert.Equal(0f, go.Transform.Position.X, 2);
        Assert.Equal(1f, other.Transform.LocalScale.X, 2);
        // The time is now 2.2 seconds, past the end of the counted tween, so its position can be
        // checked exactly.
        Run(1.2f);

        Assert.Equal(0f, go.Transform.Position.X);
        Assert.False(TweenEngine.IsTweening(go));
        Assert.True(TweenEngine.IsTweening(other));
        Assert.Equal(1f, other.Transform.LocalScale.Z);
    }

    [Fact]
    public void TweensDelayedCallsAndRoutinesStandStillAtTimeScaleZero()
    {
        var go = Fresh();
        var r = go.AddComponent<Receiver>();
        TweenEngine.MoveX(go, 10f, 1f).SetEase(Ease.Linear);
        r.StartTicking();
        // Due at 0.3 seconds of game time, so it is still waiting when time stops at 0.2.
        r.Invoke("OnCompleteidle", 0.3f);
        Run(0.2f);
        var x = go.Transform.Position.X;
        var ticks = r.Ticks;

        Time.TimeScale = 0f;
        Run(2f);
        Assert.Equal(x, go.Transform.Position.X);
        Assert.Equal(ticks, r.Ticks);
        Assert.Empty(r.Calls);

        Time.TimeScale = 1f;
        Run(1f);
        Assert.Equal(10f, go.Transform.Position.X);
        Assert.Equal(new[] { "OnCompleteidle" }, r.Calls);
        // One second holds about ten waits of 0.1. The bound is 9 because a wait can end only on a
        // frame and may run slightly over.
        Assert.True(r.Ticks >= ticks + 9);
    }

    [Fact]
    public void CompletionAndStepCallsByNameReachTheirObject()
    {
        var walker = Fresh("Passenger");
        var script = new GameObject("PassengerParent").AddComponent<Receiver>();
        // A second Receiver on the same object, to show that a call by name reaches both
        // components and not just the first.
        var fader = script.GameObject.AddComponent<Receiver>();
        TweenEngine.Move(walker, new Vector3(3, 0, 4), 3f).SetEase(Ease.Linear).SetOnComplete(script.GameObject, "OnCompleteidle");
        TweenEngine.Value(walker, 1f, 0f, 0.5f).SetDelay(0.5f).SetOnUpdate(script.GameObject, "FadeOut");

        Run(2.9f);
        Assert.Empty(script.Calls);
        // After 2.9 of 3 seconds Z is 4 × 2.9 / 3, about 3.87.
        Assert.InRange(walker.Transform.Position.Z, 3.8f, 3.95f);
        Run(0.2f);

        Assert.Equal(new[] { "OnCompleteidle" }, script.Calls);
        Assert.Equal(new[] { "OnCompleteidle" }, fader.Calls);
        Assert.Equal(new Vector3(3, 0, 4), walker.Transform.Position);
        Assert.Equal(0f, script.Steps[^1]);
        // The first recorded step is already below 1, so no update was sent during the delay. One
        // frame into the half second gives about 0.97.
        Assert.True(script.Steps[0] < 1f && script.Steps[0] > 0.5f);
    }

    [Fact]
    public void TweenOnAnInactiveObjectWaitsAndOneOnADestroyedObjectIsDropped()
    {
        var go = Fresh();
        var doomed = new GameObject("Doomed");
        var r = go.AddComponent<Receiver>();
        TweenEngine.MoveX(go, 10f, 1f).SetEase(Ease.Linear);
        // The callback goes to the surviving object, so an empty call list later shows that the
        // tween was dropped, not that its receiver was gone.
        TweenEngine.MoveX(doomed, 10f, 1f).SetOnComplete(go, "OnCompleteidle");
        Run(0.5f);
        go.SetActive(false);
        GameObject.Destroy(doomed);
        Run(3f);
        Assert.Equal(5f, go.Transform.Position.X, 1);

        go.SetActive(true);
        // Half a second was done before the pause, so this reaches 0.95 of 1 second and the tween
        // must still be running. The next 0.1 finishes it.
        Run(0.45f);
        Assert.True(TweenEngine.IsTweening(go));
        Run(0.1f);
        Assert.Equal(10f, go.Transform.Position.X);
        Assert.Empty(r.Calls);
        Assert.Equal(0, TweenEngine.RunningCount);
    }

    [Fact]
    public void PressFeedbackShrinksThenRestoresFromWhereTheDelayEnds()
    {
        var go = Fresh("Button");
        go.Transform.LocalScale = new Vector3(1f, 1f, 2f);
        TweenEngine.ScaleXY(go, 0.95f, 0.95f, 0.1f).SetEase(Ease.InOutExpo);
        // Created while the scale is still 1, but it takes its start when the delay ends, at 0.25
        // seconds. At 0.2 the first tween has finished and this one has not begun, hence 0.95; by
        // 0.4 it is past its end at 0.35.
        TweenEngine.ScaleXY(go, 1f, 1f, 0.1f).SetDelay(0.25f).SetEase(Ease.InOutExpo);

        Run(0.2f);
        Assert.Equal(0.95f, go.Transform.LocalScale.X, 4);
        Run(0.2f);

        Assert.Equal(new Vector3(1f, 1f, 2f), go.Transform.LocalScale);
    }

    [Fact]
    public void CancelStopsWithoutCompletionAndCancelFirstTakesTheOldest()
    {
        var go = Fresh();
        var r = go.AddComponent<Receiver>();
        TweenEngine.MoveX(go, 10f, 1f).SetOnComplete(go, "OnCompleteidle");
        TweenEngine.ScaleX(go, 3f, 1f).SetEase(Ease.Linear);

        // Removes the move, which was added first, and leaves the scale running. That is why X
        // stays at 0 while the scale reaches 3.
        Assert.True(TweenEngine.CancelFirst(go));
        Run(1.1f);
        Assert.Equal(0f, go.Transform.Position.X);
        Assert.Equal(3f, go.Transform.LocalScale.X);

        TweenEngine.MoveX(go, 10f, 1f).SetOnComplete(go, "OnCompleteidle");
        TweenEngine.MoveY(go, 10f, 1f);
        TweenEngine.Cancel(go);
        Assert.False(TweenEngine.IsTweening(go));
        Assert.False(TweenEngine.CancelFirst(go));
        Run(1.1f);
        Assert.Empty(r.Calls);
    }

    [Fact]
    public void UiMovesShiftTheAnchoredPositionAndGraphicColourTweens()
    {
        var go = Fresh("Content");
        var rt = go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        TweenEngine.MoveLocalX(go, -700f, 0.5f);
        TweenEngine.Alpha(image, 0f, 0.5f).SetEase(Ease.Linear);

        Run(0.6f);

        Assert.Equal(-700f, rt.AnchoredPosition.X);
        // On an object with a RectTransform the local move goes into the anchored position, so the
        // plain local position stays untouched.
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), image.Color);
    }

    [Fact]
    public void ObjectColourReachesEveryRendererBelowButNoUiImage()
    {
        var go = Fresh("Sign");
        var own = go.AddComponent<MeshRenderer>();
        var child = new GameObject("Lamp");
        child.Transform.SetParent(go.Transform, false);
        var lamp = child.AddComponent<MeshRenderer>();
        var image = child.AddComponent<Image>();
        var target = new Color(0.5f, 0.5f, 0.5f, 1f);
        // One round trip of 1.5 seconds each way: the target is reached at 1.5 and white again at
        // 3, before the last checks at 3.1.
        TweenEngine.Color(go, target, 1.5f).SetLoopPingPong(1);

        Run(1.5f);
        Assert.Equal(0.5f, own.Color.R, 2);
        Assert.Equal(own.Color, lamp.Color);
        Run(1.6f);

        Assert.Equal(Color.White, lamp.Color);
        Assert.Equal(Color.White, image.Color);
    }
}
