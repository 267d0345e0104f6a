/*
 * Turns the flags set by the trigger handlers into level events, once a frame and only in
 * GamePlay. Pickup, drop-off and parking must be held before they count, and leaving early starts
 * the hold over, while a checkpoint needs no hold. A finished hold clears its flags and hides its
 * marker, and all but the pickup report to the level manager. The manager's countdown and the
 * finish-line events run last.
 */
using Parkway.Game.State;

namespace Parkway.Game.Level;

public sealed partial class GAmeplayScript
{
    /// <summary>
    /// Hold timers grow by 10 a second, so 30 is about 3 seconds and 10 is about 1 second.
    /// </summary>
    private const float PassengerHoldTenths = 30f;
    private const float ParkingHoldTenths = 10f;

    protected override void Update()
    {
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        CheckPickupAndDrop();
        CheckParking();
        if (mbCheckpoint)
        {
            // Cleared before the calls, so one touch counts the objective down once, not every
            // frame.
            mbCheckpoint = false;
            Manager?.CheckPointFunction();
            Manager?.ActivateCheckpoint();
            if (DeletingObjct != null) DeletingObjct.GameObject.SetActive(false);
        }
        var manager = Manager;
        if (manager == null) return;
        manager.TimeBasedgameplay();
        // Crossing the line does not reset mbEnd, so both events go out every frame while play
        // lasts; CountEvent lowers only objectives of its own type.
        if (mbEnd) manager.TimerRacegamePLay();
        if (mbEnd) manager.Tailingplayer();
    }

    private void CheckPickupAndDrop()
    {
        if (mbpicked)
        {
            if (miCarpicktime < PassengerHoldTenths) miCarpicktime += 10f * Time.DeltaTime;
            else CompletePickup();
        }
        else
        {
            miCarpicktime = 0f;
        }

        if (mbdroped)
        {
            // A full hold completes only if the passenger is Oncar and boarded in this level.
            // Otherwise the timer stays full and the check repeats each frame.
            if (miCarDroptime < PassengerHoldTenths) miCarDroptime += 10f * Time.DeltaTime;
            else if (PassengerScript.mPassengerstate != ePassengerState.Oncar || !_passengerBoardedThisLevel) TellToPickUp();
            else CompleteDrop();
        }
        else
        {
            miCarDroptime = 0f;
            _toldToPickUp = false;
        }
    }

    // Once a stay on the drop area, not every frame of it.
    private static readonly LogLine PickUpFirstLine = Debug.Prepare("You should pickup passenger");
    private bool _toldToPickUp;

    private void TellToPickUp()
    {
        if (_toldToPickUp) return;
        _toldToPickUp = true;
        Debug.Log(PickUpFirstLine);
    }

    private void CompletePickup()
    {
        if (DeletePArkingArea != null) DeletePArkingArea.GameObject.SetActive(false);
        mbpicked = false;
        PassengerScript.mPassengerstate = ePassengerState.Pickup;
        _passengerBoardedThisLevel = true;
        PassengerOfThisLevel()?.PassengerBehaviuor();
    }

    private void CompleteDrop()
    {
        if (DeletePArkingArea != null) DeletePArkingArea.GameObject.SetActive(false);
        mbdroped = false;
        PassengerScript.mPassengerstate = ePassengerState.Drop;
        PassengerOfThisLevel()?.PassengerBehaviuor();
        Manager?.TargetBased();
    }

    private PassengerScript? PassengerOfThisLevel()
    {
        var passenger = go_PassengerParent != null ? go_PassengerParent.GetComponent<PassengerScript>() : null;
        if (passenger == null) Debug.LogWarning("GAmeplayScript: the pickup area's parent carries no PassengerScript; the passenger does not move.");
        return passenger;
    }

    private void CheckParking()
    {
        if (mbBackpark && mbFrontpark)
        {
            if (mitimer < ParkingHoldTenths)
            {
                mitimer += 10f * Time.DeltaTime;
                return;
            }
            // With both flags down, the next frame in play takes the else branch and zeroes
            // mitimer, so parking again needs a full hold.
            mbFrontpark = mbBackpark = false;
            Manager?.CarParkingfunction();
            Assist.ParkingGrades.Parked(GameObject, DeletingObjct, Manager);
            if (DeletingObjct != null) DeletingObjct.GameObject.SetActive(false);
        }
        else
        {
            mitimer = 0f;
        }
    }
}
