/*
 * Translates the car's trigger contacts into flags and failures. OnTriggerEnter drops repeat
 * contacts from the car's other volumes, handles hazards, signals and save points only in
 * GamePlay, and sets the current level type's flags in any state. Update, in the same class, reads
 * those flags later, so the handlers complete no objective themselves. OnTriggerExit takes the
 * parking and passenger flags back once the last volume leaves, which breaks a hold.
 */
using Parkway.Game.Hud;
using Parkway.Game.State;
using Parkway.Game.World;

namespace Parkway.Game.Level;

public sealed partial class GAmeplayScript
{
    private bool _zoneWithoutLightLogged;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!FirstTouch(other)) return;
        var go = other.GameObject;
        var tag = go.Tag;
        if (StaticVAriables.mGameState == eGAME_STATE.GamePlay)
        {
            if (tag == Tags.AiCar)
            {
                // The cause is recorded before the manager ends play and asks the display for the
                // continue offer.
                LevelFailure.Record(FailCause.TouchedCar, touched: go);
                Manager?.PlayerhitAiFunction();
            }
            if (tag == Tags.SignalTrigger) ApplySignal(go);
            if (tag == Tags.FailVolume) EnterFailVolume(go);
            if (tag == Tags.SavePoint)
            {
                // A continue in the village uses all three: the flag permits the return, the
                // position places the car and the object supplies its yaw. A later save point
                // overwrites an earlier one.
                CarHitToSavepoint = true;
                CarCollidedObj = go;
                LastSavepointPos = go.Transform.Position;
                Debug.Log(SavePointLine(go));
            }
        }

        // Markers count in any state, so touching one behind a panel takes effect once play starts.
        switch (StaticVAriables.mLevelstate)
        {
            case eLEVEL_TYPE.Parking:
                // CheckParking needs the front and back flags at the same time. The marker's
                // parent is kept because that is what gets switched off after the hold.
                if (go.Name == ObjectNames.SlotFront)
                {
                    mbFrontpark = true;
                    DeletingObjct = go.Transform.Parent;
                }
                if (go.Name == ObjectNames.SlotBack)
                {
                    DeletingObjct = go.Transform.Parent;
                    mbBackpark = true;
                }
                break;
            case eLEVEL_TYPE.CheckPoint:
                if (tag == Tags.Checkpoint)
                {
                    mbCheckpoint = true;
                    DeletingObjct = go.Transform.Parent;
                }
                break;
            case eLEVEL_TYPE.Target_Based:
                EnterPassengerMarker(go);
                break;
            case eLEVEL_TYPE.Time_Based:
            case eLEVEL_TYPE.Tailing:
                // The end line counts only after the start line, so reaching the end first leaves
                // mbEnd false.
                if (tag == Tags.StartLine) mbStart = true;
                if (tag == Tags.EndLine && mbStart) mbEnd = true;
                break;
        }
    }

    /// <summary>
    /// A fail volume fails the level. A light's stop line (it carries the line marker) fails
    /// only a car that drives onto it while it is armed: one it turned red under has not run the light.
    /// </summary>
    private void EnterFailVolume(GameObject go)
    {
        var line = go.GetComponent<Crossline>();
        if (line != null)
        {
            if (line.JustArmed) return;
            LevelFailure.Record(FailCause.RedLight);
        }
        else
        {
            LevelFailure.Record(FailCause.FailVolume, go.Name);
        }
        Manager?.PlayerhitAiFunction();
    }

    private void EnterPassengerMarker(GameObject go)
    {
        if (go.Name == ObjectNames.PickupArea)
        {
            // PassengerOfThisLevel looks for the PassengerScript on this parent, at pickup and
            // again at drop-off.
            go_PassengerParent = go.Transform.Parent;
            mbpicked = true;
            DeletePArkingArea = go.Transform;
        }
        if (go.Name == ObjectNames.DropArea)
        {
            mbdroped = true;
            DeletePArkingArea = go.Transform;
        }
        if (go.Name == "Passenger")
        {
            go_passenger = go.Transform;
            go.SetActive(false);
            var box = go.GetComponent<Collider>();
            if (box != null) box.Enabled = false;
            DeletingObjct = go.Transform;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Repeats while the car stays in the zone, so a light that changes meanwhile still reaches
        // the indicator.
        if (other.GameObject.Tag == Tags.SignalTrigger) ApplySignal(other.GameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!LastLetGo(other)) return;
        var go = other.GameObject;
        if (StaticVAriables.mLevelstate == eLEVEL_TYPE.Parking)
        {
            if (go.Name == ObjectNames.SlotFront)
            {
                mbFrontpark = false;
                // Zeroed here as well because CheckParking does not run outside GamePlay.
                mitimer = 0f;
            }
            if (go.Name == ObjectNames.SlotBack)
            {
                mbBackpark = false;
                mitimer = 0f;
            }
        }
        if (StaticVAriables.mLevelstate == eLEVEL_TYPE.Target_Based)
        {
            if (go.Name == ObjectNames.PickupArea) mbpicked = false;
            if (go.Name == ObjectNames.DropArea) mbdroped = false;
        }
        // Signalfunction runs 0.1 seconds later and tells only the display; mbSignal keeps its
        // last value.
        if (go.Tag == Tags.SignalTrigger) Invoke(nameof(Signalfunction), 0.1f);
    }

    /// <summary>The indicator follows the light of the zone: green unless the light is red.</summary>
    private void ApplySignal(GameObject zone)
    {
        var light = zone.GetComponentInParent<TrafficSignalController>();
        if (light == null)
        {
            // Stay events repeat this call, so the flag limits the error to one per car.
            if (!_zoneWithoutLightLogged)
            {
                Debug.LogError($"Signal zone '{zone.Name}' has no traffic light on it or above it; the indicator stays as it is.");
                _zoneWithoutLightLogged = true;
            }
            return;
        }
        // Only a Mypos of 1 gives false. The field is set before the display check, so
        // IsOnGreenSignal is updated even without a display.
        mbSignal = light.Mypos != 1;
        var hud = UI_handlerScript.Instance;
        if (hud == null) return;
        hud.SetuiSignal(mbSignal);
        hud.SignalLight = light;
    }
}
