/*
 * Checks what happens to linked objects when they are cloned, destroyed, searched for or sent a
 * message by name. The cloning tests build a template by hand with Child and Linker and compare
 * references by identity, since an equal-looking object from the wrong side would hide a mistake.
 * The destroy and message tests run a scene with Probes and read the shared CallLog. Blank or
 * InScene starts each test with a new engine, so Engine.ExceptionCount begins at zero.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

public sealed class ObjectGraphTests
{
    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void InstantiateDeepClonesAndRemapsReferencesInsideTheTemplateOnly()
    {
        EngineFixture.Blank();
        var outside = new GameObject("Outside");
        var template = new GameObject("Car");
        var body = Child(template, "Body");
        var wheel = Child(body, "Wheel");
        var rootLink = template.AddComponent<Linker>();
        var bodyLink = body.AddComponent<Linker>();
        // wheel, body and both links lie under template and must be swapped for their copies;
        // outside does not and must stay. The links also point at each other, so cloning has to
        // cope with a cycle.
        rootLink.Target = wheel;
        rootLink.TargetTransform = outside.Transform;
        rootLink.Peer = bodyLink;
        rootLink.Many = new[] { wheel, outside };
        rootLink.Listed.Add(body);
        rootLink.Value = 7;
        bodyLink.Peer = rootLink;

        var copy = GameObject.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);

        Assert.Equal("Car(Clone)", copy.Name);
        var copyBody = copy.Transform.Find("Body")!.GameObject;
        var copyWheel = copy.Transform.Find("Body/Wheel")!.GameObject;
        Assert.NotSame(body, copyBody);
        var link = copy.GetComponent<Linker>()!;
        Assert.Same(copyWheel, link.Target);
        Assert.Same(outside.Transform, link.TargetTransform);
        Assert.Same(copyBody.GetComponent<Linker>(), link.Peer);
        Assert.Same(link, copyBody.GetComponent<Linker>()!.Peer);
        // One array holds both cases, and the order of its elements is kept.
        Assert.Equal(new[] { copyWheel, outside }, link.Many);
        Assert.Equal(new[] { copyBody }, link.Listed);
        Assert.Equal(7, link.Value);
        // Each copy owns its collections, with the template's comparers.
        link.Counts["lap"] = 1;
        link.Seen.Add("x");
        Assert.Empty(rootLink.Counts);
        Assert.Empty(rootLink.Seen);
        Assert.Equal(1, link.Counts["LAP"]);
        // The template keeps its own references and collections.
        Assert.Same(wheel, rootLink.Target);
        Assert.Same(body, rootLink.Listed[0]);
        Assert.Equal(new Vector3(5f, 0f, 0f), copy.Transform.Position);
    }

    [Fact]
    public void InstantiatingAComponentOfANestedObjectReturnsTheCopysCounterpart()
    {
        EngineFixture.Blank();
        var template = new GameObject("Rig");
        var pivot = Child(Child(template, "Arm"), "Pivot");
        // A first Linker on the same object, so that returning whichever Linker is found first
        // would fail; the wanted one is at index 1, with Value 3.
        pivot.AddComponent<Linker>();
        var wanted = pivot.AddComponent<Linker>();
        wanted.Value = 3;

        var copy = GameObject.Instantiate(wanted);

        Assert.NotSame(wanted, copy);
        Assert.Equal(3, copy.Value);
        Assert.Equal("Pivot(Clone)", copy.GameObject.Name);
        Assert.Same(copy.GameObject.GetComponents<Linker>()[1], copy);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var log = new CallLog();
        GameObject? doomed = null;
        EngineFixture.InScene(() =>
        {
            doomed = new GameObject("Doomed");
            Probe.On(Child(doomed, "Inner"), log, "inner");
            Probe.On(new GameObject("Killer"), log, "killer").OnUpdate = _ =>
            {
                // Frame 2 only: by then inner has a full frame behind it, and Destroy is called
                // once.
                if (Time.FrameCount != 2) return;
                GameObject.Destroy(doomed);
                log.Add(GameObject.Exists(doomed) ? "still there" : "gone");
            };
        });
        Engine.Frame(EngineFixture.Dt);
        // Tick runs the second frame's callbacks but leaves out its end, which EndFrame supplies
        // below. In between, the object still exists and inner gets its second LateUpdate.
        Engine.Tick(EngineFixture.Dt);
        Assert.True(GameObject.Exists(doomed));
        Assert.Contains("still there", log.Lines);
        Assert.Equal(2, log.Count("inner.LateUpdate"));
        Engine.EndFrame();
        Assert.False(GameObject.Exists(doomed));
        Assert.Null(GameObject.Find("Doomed"));
        Assert.True(log.IndexOf("inner.OnDisable") < log.IndexOf("inner.OnDestroy"));
        Engine.Frame(EngineFixture.Dt);
        Assert.Equal(2, log.Count("inner.Update"));
    }

    [Fact]
    public void FindByPathAndByTagSeeActiveObjectsOnly()
    {
        EngineFixture.InScene(() =>
        {
            var follow = new GameObject("FollowAI");
            var car = Child(follow, "AiCar");
            car.Tag = "Traffic";
            var parked = new GameObject("Parked") { Tag = "Traffic" };
            parked.SetActive(false);
            _ = new GameObject("Other") { Tag = "Traffic" };
            var decoy = Child(new GameObject("Decoy"), "AiCar");
            decoy.Tag = "Untagged";
        });
        Assert.Equal("FollowAI", GameObject.Find("FollowAI/AiCar")!.Transform.Parent!.Name);
        Assert.Null(GameObject.Find("FollowAI/Nothing"));
        Assert.Null(GameObject.Find("Parked"));
        // Parked is left out as inactive and the decoy for its tag.
        Assert.Equal(new[] { "AiCar", "Other" }, Array.ConvertAll(GameObject.FindGameObjectsWithTag("Traffic"), g => g.Name));
        GameObject.Find("FollowAI")!.SetActive(false);
        // The child's own flag is untouched, but an inactive ancestor hides it, and the still
        // active Decoy/AiCar must not match the path.
        Assert.Null(GameObject.Find("FollowAI/AiCar"));
        Assert.Equal("Other", GameObject.FindWithTag("Traffic")!.Name);
    }

    private sealed class Thrower : Behaviour
    {
        private void Say(string what) => throw new InvalidOperationException(what);
    }

    [Fact]
    public void SendMessageReachesEveryComponentAndLogsAnUnknownNameOnce()
    {
        var log = new CallLog();
        GameObject? target = null;
        EngineFixture.InScene(() =>
        {
            target = new GameObject("Target");
            Probe.On(target, log, "one");
            // Sits between the two Probes, so its exception must be counted without keeping the
            // message from the second one.
            target.AddComponent<Thrower>();
            Probe.On(target, log, "two");
        });
        target!.SendMessage("Say", "hello");
        Assert.Equal(new[] { "one.Say hello", "two.Say hello" }, log.Lines.FindAll(l => l.Contains("Say")));
        Assert.Equal(1, Engine.ExceptionCount);

        // Only lines logged from here on are counted; two sends of the unknown name must leave
        // one.
        var mark = Debug.Recent.Count;
        target.SendMessage("Nobody");
        target.SendMessage("Nobody");
        Assert.Equal(1, EngineFixture.LinesSince(mark, "Nobody"));
    }
}
