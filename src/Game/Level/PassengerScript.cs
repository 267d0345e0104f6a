using Parkway.Game.Camera;
using Parkway.Game.State;

namespace Parkway.Game.Level;

/// <summary>
/// A level's passenger: walks to the car after the pickup hold and out to the drop point
/// after the drop-off hold, with the passenger-entry view held meanwhile.
/// </summary>
public sealed class PassengerScript : Behaviour
{
    private const float WalkSeconds = 3f;
    private const float BoardDelaySeconds = 4f;
    private const float AlightDelaySeconds = 1f;

    public GameObject? PickPoint;
    public GameObject? PickArea;
    public GameObject? DropPOint;
    public GameObject? DropArea;
    public GameObject? _goPassenger;
    private GameObject? _goGetpoint;
    /// <summary>Program-wide: a level load does not reset it.</summary>
    public static ePassengerState mPassengerstate;
    private GameObject? _goCamarParent;

    protected override void Start()
    {
        _goCamarParent = GameObject.FindWithTag(Tags.CameraRig);
        _goGetpoint = GameObject.FindWithTag(Tags.Getpoint);
        if (StaticVAriables.mGameState == eGAME_STATE.GamePlay) PassengerBehaviuor();
    }

    /// <summary>The step the passenger state asks for.</summary>
    public void PassengerBehaviuor()
    {
        if (!GameObject.Exists(_goPassenger)) return;
        var passenger = _goPassenger!;
        switch (mPassengerstate)
        {
            case ePassengerState.Pickup:
                if (!HasGetpoint()) return;
                Camera()?.PAssengerEntryCamara();
                OnCompleteWalk();
                TweenEngine.Move(passenger, _goGetpoint!.Transform.Position, WalkSeconds)
                    .SetEase(Ease.Linear).SetOnComplete(GameObject, nameof(OnCompleteidle));
                Face(passenger.Transform, _goGetpoint.Transform.Position);
                mPassengerstate = ePassengerState.Oncar;
                Invoke(nameof(CheckPaasengerState), BoardDelaySeconds);
                break;
            case ePassengerState.Drop:
                if (!HasGetpoint()) return;
                passenger.Transform.Position = _goGetpoint!.Transform.Position;
                Camera()?.PAssengerEntryCamara();
                if (GameObject.Exists(DropPOint))
                {
                    // Runs only once the passenger is shown again, so the walk starts at the car.
                    TweenEngine.Move(passenger, DropPOint!.Transform.Position, WalkSeconds)
                        .SetEase(Ease.Linear).SetOnComplete(GameObject, nameof(OnCompleteidle));
                    Face(passenger.Transform, DropPOint.Transform.Position);
                }
                else
                {
                    Debug.LogWarning($"PassengerScript on '{Name}': no drop point set; the passenger stays beside the car.");
                }
                mPassengerstate = ePassengerState.None;
                Invoke(nameof(CheckPaasengerState), AlightDelaySeconds);
                break;
        }
    }

    /// <summary>Finishes boarding, or shows the passenger again to walk off after the drop-off.</summary>
    public void CheckPaasengerState()
    {
        if (mPassengerstate == ePassengerState.Oncar)
        {
            if (GameObject.Exists(_goPassenger)) _goPassenger!.SetActive(false);
            Camera()?.ResetCAmarapos();
        }
        else
        {
            if (GameObject.Exists(_goPassenger)) _goPassenger!.SetActive(true);
            OnCompleteWalk();
        }
    }

    private void OnCompleteWalk() => Animation()?.WalkToCar();

    private static readonly LogLine ReachedLine = Debug.Prepare("Passenger reached the point");

    private void OnCompleteidle()
    {
        Debug.Log(ReachedLine);
        Animation()?.RandomIdle();
    }

    private AnimationHandler? Animation() =>
        GameObject.Exists(_goPassenger) ? _goPassenger!.GetComponent<AnimationHandler>() : null;

    private CamaraSettings? Camera()
    {
        var settings = _goCamarParent != null ? _goCamarParent.GetComponent<CamaraSettings>() : null;
        if (settings == null) Debug.LogOnce("passenger-no-camera", "PassengerScript: no CamaraSettings on the object tagged \"CamaraParent\"; the view does not change.");
        return settings;
    }

    private bool HasGetpoint()
    {
        if (GameObject.Exists(_goGetpoint)) return true;
        Debug.LogError($"PassengerScript on '{Name}': no object tagged \"Getpoint\" on the player car; the passenger cannot board or leave.");
        return false;
    }

    // Turn on the ground plane only, so a passenger never leans towards a point above or below.
    private static void Face(Transform who, Vector3 point) =>
        who.LookAt(new Vector3(point.X, who.Position.Y, point.Z));
}
