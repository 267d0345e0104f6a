namespace Parkway.Game.Level;

public sealed partial class LevelManagerScript
{
    private void FollowPlayerCar()
    {
        Debug.LogOnce("level-follow-rig", "LevelManagerScript: the follow camera rig is not linked yet; the camera does not follow the car.");
    }

    private void SetAiCarsMoving(bool moving)
    {
        Debug.LogOnce("level-ai-movers", $"LevelManagerScript: the AI cars' path movers are not linked yet; they stay {(moving ? "as they are" : "moving")}.");
    }
}
