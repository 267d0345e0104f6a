/*
 * Drives the player car's contact rules in a loaded test scene and checks what they do to
 * objectives, game state, passenger and car. A test builds a scene with LevelFixture, places
 * markers, sends enter, stay or exit messages to the car, then runs frames so that timed holds can
 * elapse. The last test sends no messages and lets real box colliders raise the contacts. Game
 * state, score and passenger state are static, so a test sets them after the build, which itself
 * puts the level in play. At 60 frames a second, the frame counts are chosen to fall just short of
 * or just past a hold.
 */
using Parkway.Game.Level;
using Parkway.Game.State;
using Xunit;

namespace Parkway.Game.Tests.Level;

/// <summary>The player car's rules, fed trigger contacts the way the physics step reports them.</summary>
public sealed class CarRulesTests
{
    private static LevelObjects O(eLEVEL_TYPE type, int count = 1, float time = 60f) => LevelFixture.Objective(type, count, time);

    /// <summary>
    /// Looked up on each use because every build spawns a new car; it has a value only after
    /// LevelFixture.Build has loaded a scene.
    /// </summary>
    private static GameObject Car => LevelManagerScript.Instance!._goPlayerCar!;

    /// <summary>
    /// Makes a bare trigger that the car's rules recognise by name, tag or parent. It has no shape,
    /// so contacts with it come from Enter and Exit and not from overlap.
    /// </summary>
    private static LevelFixture.TriggerVolume Marker(string name, string tag = GameObject.Untagged, Transform? parent = null)
    {
        var go = new GameObject(name) { Tag = tag };
        if (parent != null) go.Transform.SetParent(parent);
        return go.AddComponent<LevelFixture.TriggerVolume>();
    }

    /// <summary>
    /// Calls the handler on the car directly, bypassing the physics step. Nothing ends such a
    /// contact by itself, so a test that needs the car to leave must send the matching Exit.
    /// </summary>
    private static void Enter(Collider c) => Car.SendMessage("OnTriggerEnter", c);
    private static void Exit(Collider c) => Car.SendMessage("OnTriggerExit", c);

    [Fact]
    public void ParkingNeedsBothMarkersInsideForASecond()
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking, 1, 60f) });
        var slot = new GameObject("Slot");
        var front = Marker("Front", parent: slot.Transform);
        var back = Marker("Back", parent: slot.Transform);

        // Through the slot: never both inside at once.
        Enter(front);
        // 90 frames are 1.5 seconds, longer than the hold, so only the absent second marker can
        // keep the objective from counting.
        LevelFixture.Frames(90);
        Exit(front);
        Enter(back);
        LevelFixture.Frames(90);
        Assert.Single(f.Manager.RemainingObjectives);

        // Both inside, but one slips out before the second is up: the hold starts again.
        Enter(front);
        LevelFixture.Frames(50);
        Exit(front);
        Enter(front);
        // The two stretches add up to 100 frames, well over a second. The objective survives only
        // because the exit between them set the hold back to zero.
        LevelFixture.Frames(50);
        Assert.Single(f.Manager.RemainingObjectives);
        Assert.True(slot.ActiveSelf);

        // 50 + 12 = 62 frames since the front marker was entered again, just past the 60 that make
        // one second.
        LevelFixture.Frames(12);
        Assert.Empty(f.Manager.RemainingObjectives);
        Assert.False(slot.ActiveSelf);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
    }

    [Fact]
    public void TheEndLineCountsOnlyAfterTheStartLine()
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Time_Based, 1, 60f) });
        var start = Marker("StartLine", "Start");
        var end = Marker("EndLine", "End");
        Enter(end);
        LevelFixture.Frames(5);
        Assert.Single(f.Manager.RemainingObjectives);
        // Ends the early contact, so the later entry is a fresh crossing made after the start
        // line.
        Exit(end);
        Enter(start);
        LevelFixture.Frames(5);
        Assert.Single(f.Manager.RemainingObjectives);
        Enter(end);
        LevelFixture.Frames(1);
        Assert.Empty(f.Manager.RemainingObjectives);
        // Eleven frames take about 0.18 of the 60 seconds, which leaves 59 whole seconds and a
        // score of 5900.
        Assert.True(StaticVAriables._iScore > 5000);
    }

    [Theory]
    [InlineData(Tags.AiCar)]
    [InlineData("LevelFailCollider")]
    public void FailContactsCountOnlyInPlay(string tag)
    {
        LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking) });
        var hazard = Marker("Hazard", tag);
        // The build leaves the game in play, so the state is put back by hand to make the first
        // contact fall outside it.
        StaticVAriables.mGameState = eGAME_STATE.Instruction;
        Enter(hazard);
        Assert.Equal(eGAME_STATE.Instruction, StaticVAriables.mGameState);
        Exit(hazard);
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        Enter(hazard);
        Assert.Equal(eGAME_STATE.None, StaticVAriables.mGameState);
    }

    [Fact]
    public void MarkersTouchedBehindAPanelTakeEffectOncePlayStarts()
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.CheckPoint, 2, 60f) }, checkpoints: 2);
        var points = f.Checkpoints.ToArray();
        // The gate is a child of the checkpoint, and it is the checkpoint object, not the gate,
        // that is expected to switch off once crossed.
        var gate = Marker("Gate", "Checkpoint", points[0].Transform);
        StaticVAriables.mGameState = eGAME_STATE.Instruction;
        Enter(gate);
        LevelFixture.Frames(3);
        Assert.Equal(2, f.Manager.RemainingObjectives[0]._iTargetCount);
        StaticVAriables.mGameState = eGAME_STATE.GamePlay;
        // No second Enter is sent. The contact made behind the panel is still held, and the first
        // frame in play counts it.
        LevelFixture.Frames(1);
        Assert.Equal(1, f.Manager.RemainingObjectives[0]._iTargetCount);
        Assert.False(points[0].ActiveSelf);
        Assert.True(points[1].ActiveSelf);
    }

    [Fact]
    public void APassengerLeftOnBoardByAnAbandonedLevelDoesNotCountAtTheDrop()
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Target_Based, 1, 60f) });
        // Set after the build and without any pickup in this level, which is the state a level
        // left halfway would leave in the static field.
        PassengerScript.mPassengerstate = ePassengerState.Oncar;
        var drop = Marker("DropArea");
        // Drops what the build logged, so the count below covers this stay alone.
        Debug.Recent.Clear();
        Enter(drop);
        // 200 frames are 3.3 seconds, more than a valid drop needs, so the refusal is not a matter
        // of too short a stay.
        LevelFixture.Frames(200);
        Assert.Single(f.Manager.RemainingObjectives);
        Assert.True(drop.GameObject.ActiveSelf);
        // Said once for the stay, not on every frame of it.
        Assert.Single(Debug.Recent, l => l.EndsWith("You should pickup passenger"));
    }

    [Fact]
    public void APickupHeldThreeSecondsBoardsThePassengerAndTheDropThenCounts()
    {
        GameObject? model = null;
        // The passenger group has to exist before the level starts, so it is made in the extra
        // callback, and the model is passed out through the captured variable.
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Target_Based, 1, 90f) }, extra: fx =>
        {
            var parent = new GameObject("PassengerGroup");
            var passenger = parent.AddComponent<PassengerScript>();
            model = new GameObject("PassengerModel");
            passenger._goPassenger = model;
            passenger.DropPOint = new GameObject("DropPoint");
            var pickup = new GameObject("PickupArea");
            pickup.Transform.SetParent(parent.Transform);
            pickup.AddComponent<LevelFixture.TriggerVolume>();
            // Level 1 spawns a clone of car 0, so the tag goes on the template's child and the
            // clone carries it.
            fx.Cars[0].Transform.GetChild(0).GameObject.Tag = "Getpoint";
        });
        var pickupArea = GameObject.Find("PickupArea")!.GetComponent<Collider>()!;
        Enter(pickupArea);
        LevelFixture.Frames(120);
        Exit(pickupArea);
        LevelFixture.Frames(1);
        Enter(pickupArea);
        // 120 frames before the exit and 120 after make 240, past the 180 of a three-second hold.
        // The pickup area is still active, so the time before the exit was not kept.
        LevelFixture.Frames(120);
        Assert.True(pickupArea.GameObject.ActiveSelf);
        // 120 + 62 = 182 unbroken frames, just over three seconds.
        LevelFixture.Frames(62);
        Assert.False(pickupArea.GameObject.ActiveSelf);
        Assert.Equal(ePassengerState.Oncar, PassengerScript.mPassengerstate);
        // Boarding is already recorded, but the model goes later: it is checked after 241 more
        // frames, just over four seconds.
        LevelFixture.Frames(241);
        Assert.False(model!.ActiveSelf);

        var drop = Marker("DropArea");
        Enter(drop);
        // 185 frames cover the three-second hold at the drop, with a few to spare.
        LevelFixture.Frames(185);
        Assert.Empty(f.Manager.RemainingObjectives);
        Assert.Equal(ePassengerState.None, PassengerScript.mPassengerstate);
        // The passenger model is shown again by about a second after the drop has counted.
        LevelFixture.Frames(61);
        Assert.True(model.ActiveSelf);
    }

    [Fact]
    public void AContinueInTheVillageReturnsTheCarToTheLastSavePointTurnedBack()
    {
        LevelFixture.Build(4, new[] { O(eLEVEL_TYPE.Parking, 1, 60f) }, sceneName: "Village1");
        var first = Marker("Save1", "Savepoint");
        first.Transform.Position = new Vector3(1f, 0f, 1f);
        var last = Marker("Save2", "Savepoint");
        last.Transform.Position = new Vector3(40f, 0f, 12f);
        // The save point faces 180 degrees and the car is expected at 90, so the return turns it a
        // quarter turn back from the save point's heading.
        last.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        Enter(first);
        // Both points are touched in turn; the later contact replaces the earlier one as the place
        // to return to.
        Enter(last);
        // Moves the car far from both points, so that its position afterwards can only come from
        // the continue.
        Car.Transform.Position = new Vector3(-50f, 0f, -50f);
        LevelManagerScript.Instance!.PlayerhitAiFunction();
        LevelManagerScript.Instance.Call_AddLifeAfterVideoSuccess();
        Assert.True(Vector3.Distance(new Vector3(40f, 0f, 12f), Car.Transform.Position) < 1e-4f);
        Assert.Equal(90f, Car.Transform.EulerAngles.Y, 2);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVAriables.mGameState);
        var body = Car.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        // The body is held kinematic after the return. It is still held at 28 frames (0.47
        // seconds) and free at 32 (0.53), which puts the release at about half a second.
        LevelFixture.Frames(28);
        Assert.True(body.IsKinematic);
        LevelFixture.Frames(4);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void AContinueInTheCityLeavesTheCarWhereItFailed()
    {
        // The scene defaults to City1. The save point is touched just as in the village test, so
        // the scene is what makes the outcome differ.
        LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking, 1, 60f) });
        var save = Marker("Save", "Savepoint");
        save.Transform.Position = new Vector3(40f, 0f, 12f);
        Enter(save);
        Car.Transform.Position = new Vector3(-50f, 0f, -50f);
        LevelManagerScript.Instance!.Call_AddLifeAfterVideoSuccess();
        Assert.Equal(new Vector3(-50f, 0f, -50f), Car.Transform.Position);
    }

    [Fact]
    public void TheSignalIndicatorFollowsTheLightAndGoesOffAfterLeaving()
    {
        LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking, 1, 60f) });
        var hud = new GameObject("Hud").AddComponent<Parkway.Game.Hud.UI_handlerScript>();
        hud.RedSignal = new GameObject("RedSignal");
        hud.Greensignal = new GameObject("Greensignal");
        // Both lamps start dark, so a lit one must have been switched on by the contact.
        hud.RedSignal.SetActive(false);
        hud.Greensignal.SetActive(false);
        Parkway.Game.Hud.UI_handlerScript.Instance = hud;
        var lightGo = new GameObject("Light");
        var light = lightGo.AddComponent<Parkway.Game.World.TrafficSignalController>();
        // The indicator shows red while this is 1 and green once it is 0.
        light.Mypos = 1;
        var zone = Marker("Zone", "SignalTrigger", lightGo.Transform);
        Enter(zone);
        Assert.Equal((true, false), (hud.RedSignal.ActiveSelf, hud.Greensignal.ActiveSelf));
        light.Mypos = 0;
        // The car has not left the zone, so the stay message alone must make the indicator read
        // the light again.
        Car.SendMessage("OnTriggerStay", zone);
        Assert.Equal((false, true), (hud.RedSignal.ActiveSelf, hud.Greensignal.ActiveSelf));
        Exit(zone);
        // The lamp outlasts the exit for a moment: still lit after 5 frames (0.08 seconds), dark
        // after 7 (0.12).
        LevelFixture.Frames(5);
        Assert.True(hud.Greensignal.ActiveSelf);
        LevelFixture.Frames(2);
        Assert.Equal((false, false), (hud.RedSignal.ActiveSelf, hud.Greensignal.ActiveSelf));
    }

    [Fact]
    public void APhysicsTriggerParksTheCarStandingOverBothMarkers()
    {
        var f = LevelFixture.Build(1, new[] { O(eLEVEL_TYPE.Parking, 1, 60f) }, extra: fx =>
        {
            // Added to the templates before the spawn, so the cloned car has a body the physics
            // step can test for overlap.
            foreach (var car in fx.Cars) car.AddComponent<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
        });
        var slot = new GameObject("Slot");
        slot.Transform.SetPositionAndRotation(Car.Transform.Position, Car.Transform.Rotation);
        var front = new GameObject("Front");
        front.Transform.SetParent(slot.Transform, false);
        // The car's box reaches 2 units ahead and behind. Each marker is centred 1.5 out and 0.25
        // deep on either side, so it ends at 1.75 and both lie inside at once.
        front.Transform.LocalPosition = new Vector3(0f, 0f, 1.5f);
        var back = new GameObject("Back");
        back.Transform.SetParent(slot.Transform, false);
        back.Transform.LocalPosition = new Vector3(0f, 0f, -1.5f);
        foreach (var marker in new[] { front, back })
        {
            var box = marker.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.5f, 1f, 0.5f);
        }
        // 50 frames are short of the one-second hold and 70 are past it, with room for the step in
        // which the overlap is first reported.
        LevelFixture.Frames(50);
        Assert.True(slot.ActiveSelf);
        LevelFixture.Frames(20);
        Assert.False(slot.ActiveSelf);
        Assert.Empty(f.Manager.RemainingObjectives);
    }
}
