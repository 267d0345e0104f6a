/*
 * Checks that methods looked up by name run with the right argument, through
 * GameObject.SendMessage and through the delegates MethodCache.Find returns. Base and Derived
 * write each call into Calls, which the tests then compare. Count, Named and Answer are private to
 * Base while the component is a Derived, so the lookup has to reach base-class privates as well as
 * overrides.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

/// <summary>Operations called by name: bound once per type, with the same rules for arguments and overrides as before.</summary>
public sealed class CallByNameTests
{
    private class Base : Behaviour
    {
        public readonly List<string> Calls = new();
        protected virtual void Hello() => Calls.Add("base hello");
        private void Count(int n) => Calls.Add("count " + n);
        private void Named(string? name) => Calls.Add("named " + (name ?? "null"));
        private int Answer() { Calls.Add("answer"); return 42; }
    }

    private sealed class Derived : Base
    {
        protected override void Hello() => Calls.Add("derived hello");
    }

    /// <summary>
    /// An argument that does not fit the parameter is replaced by the default of the parameter's
    /// type: text sent to Count arrives as 0, and 5 sent to Named arrives as null.
    /// </summary>
    [Theory]
    [InlineData("Hello", null, "derived hello")]
    [InlineData("Count", 3, "count 3")]
    [InlineData("Count", "not a number", "count 0")]
    [InlineData("Named", "Ann", "named Ann")]
    [InlineData("Named", 5, "named null")]
    [InlineData("Answer", null, "answer")]
    public void CallsReachTheOperationWithItsArgumentOrItsDefault(string method, object? arg, string expected)
    {
        Derived? target = null;
        EngineFixture.InScene(() => target = new GameObject("Target").AddComponent<Derived>());

        target!.GameObject.SendMessage(method, arg);
        // The repeat must give the same result as the first send, hence two equal entries.
        target.GameObject.SendMessage(method, arg);

        Assert.Equal(new[] { expected, expected }, target.Calls);
    }

    /// <summary>The host binds every type's operations on a worker at boot, so a frame's first call of a name reads nothing.</summary>
    [Fact]
    public async Task AfterTheWarmUpAFirstCallByNameIsALookUpThatAllocatesNothing()
    {
        await OperationWarmup.Start(typeof(Derived).Assembly);
        // The counter belongs to the current thread, so both readings sit after the await with no
        // other await between them.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var hello = MethodCache.Find(typeof(Derived), "Hello");
        var count = MethodCache.Find(typeof(Derived), "Count");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Derived? target = null;
        EngineFixture.InScene(() => target = new GameObject("Target").AddComponent<Derived>());
        hello!(target!, null);
        count!(target!, 2);
        Assert.Equal(new[] { "derived hello", "count 2" }, target!.Calls);
        Assert.Null(MethodCache.Find(typeof(Derived), "Nothing"));
    }
}
