/*
 * Switches the camera between views by placing the pivot at a marker and setting the mirror,
 * cockpit overlay and control sorting to suit. The recorded camera type is shared static state
 * that decides what the toggle and the reverse calls do, while the stepping method moves the pivot
 * without updating it. Passenger entry takes control away from the player, and the matching reset
 * gives it back.
 */
using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.Camera;

public sealed partial class CamaraSettings
{
    /// <summary>Toggles third person and cockpit; the first call after waking lands in third person.</summary>
    public void ChangeCamaraFunction()
    {
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        if (StaticVAriables.mCamaraState == eCAMARA_TYPE.Cockpit)
        {
            StaticVAriables.mCamaraState = eCAMARA_TYPE.ThirdPerson;
            ThirdPersonSetup();
            return;
        }
        if (StaticVAriables.mCamaraState == eCAMARA_TYPE.ThirdPerson)
        {
            StaticVAriables.mCamaraState = eCAMARA_TYPE.Cockpit;
            CockpitSetup();
        }
        // A type that is neither cockpit nor third person also gets here: it is recorded and the
        // parking marker hidden, but the pivot stays where it is.
        _ePreviousCamarastate = StaticVAriables.mCamaraState;
        gParkPos?.SetActive(false);
    }

    /// <summary>Steps third person, cockpit, top view without touching the recorded camera type.</summary>
    public void ChangeCameraAngle()
    {
        // Counts 1, 2, 3 and then returns to 0, so the call after top view gives third person
        // again.
        camCount++;
        if (camCount == 1) ThirdPersonSetup();
        else if (camCount == 2) CockpitSetup();
        else if (camCount == 3)
        {
            TopViewSetup();
            camCount = 0;
        }
    }

    public void PAssengerEntryCamara()
    {
        if (StaticVAriables.mGameState != eGAME_STATE.GamePlay) return;
        // The previous type is deliberately not updated with Parking, since the reset reads it to
        // choose the view to return to.
        StaticVAriables.mCamaraState = eCAMARA_TYPE.Parking;
        gParkPos?.SetActive(true);
        PlacePivotAt(gParkPos);
        SetCanControl(false);
        UI_handlerScript.Instance?.DisableControl();
    }

    public void ResetCAmarapos()
    {
        gParkPos?.SetActive(false);
        // Set to the opposite of the view wanted, because the toggle called next flips it: a
        // previous Cockpit is written as ThirdPerson and comes out as Cockpit, and anything else
        // comes out as ThirdPerson.
        StaticVAriables.mCamaraState = _ePreviousCamarastate == eCAMARA_TYPE.Cockpit ? eCAMARA_TYPE.ThirdPerson : eCAMARA_TYPE.Cockpit;
        ChangeCamaraFunction();
        SetCanControl(true);
        UI_handlerScript.Instance?.Enablecontrol();
    }

    /// <summary>The reverse view, except in the cockpit, which stays while reversing.</summary>
    public void ReverseCamara()
    {
        if (StaticVAriables.mCamaraState == eCAMARA_TYPE.Cockpit) return;
        // Chosen with R: it stays until D, as before, even if backing up had turned it.
        _reverseViewFollowsCar = false;
        StaticVAriables.mCamaraState = eCAMARA_TYPE.Reverse;
        PlacePivotAt(gReverce);
    }

    public void Resetcamaraposfordirve()
    {
        // Only a recorded reverse view is undone, so selecting drive leaves cockpit or parking
        // alone.
        if (StaticVAriables.mCamaraState != eCAMARA_TYPE.Reverse) return;
        PlacePivotAt(gTPS);
        StaticVAriables.mCamaraState = eCAMARA_TYPE.ThirdPerson;
    }

    public void Frontcam()
    {
        // This is the toggle, not a fixed view: from cockpit it gives third person, and from third
        // person the cockpit. Controls are enabled even when the toggle returns early outside
        // play.
        ChangeCamaraFunction();
        UI_handlerScript.Instance?.Enablecontrol();
    }

    private void ThirdPersonSetup()
    {
        SetMirror(false);
        PlacePivotAt(gTPS);
        SetTouchOrbit(false);
        SetCockpitOverlay(false);
        SetControlsSortingOrder(-1);
    }

    private void CockpitSetup()
    {
        SetMirror(true);
        SetCockpitOverlay(true);
        PlacePivotAt(gFPS);
        var rig = gParentCAm != null ? gParentCAm.GetComponent<FollowCameraRig>() : null;
        if (rig != null) rig.Enabled = true;
        SetControlsSortingOrder(1);
    }

    private void TopViewSetup()
    {
        SetMirror(false);
        PlacePivotAt(gTopViewCamera);
        SetTouchOrbit(false);
        SetCockpitOverlay(false);
        SetControlsSortingOrder(-1);
    }

    private void SetTouchOrbit(bool on)
    {
        // Looked up on the pivot at each call; without a pivot or an orbit component the view
        // change goes ahead regardless.
        var orbit = gPivot != null ? gPivot.GetComponent<CameraTouchMovementControl>() : null;
        if (orbit != null) orbit.Enabled = on;
    }
}
