namespace Parkway.Game.Level;

public sealed partial class LevelManagerScript
{
    private readonly List<WaypointMover> _moverScratch = new();

    private void FollowPlayerCar()
    {
        var rig = FollowCameraRig.Instance;
        if (rig == null)
        {
            Debug.LogWarning("LevelManagerScript: no follow camera rig in the scene; the camera does not follow the car.");
            return;
        }
        if (_goPlayerCar != null) rig.SetTarget(_goPlayerCar.Transform);
    }

    /// <summary>Collects the path movers of the level's active AI cars into ChildObj and sets them going or holds them.</summary>
    private void SetAiCarsMoving(bool moving)
    {
        _moverScratch.Clear();
        _goCurrentLevelObject!.GetComponentsInChildren(_moverScratch);
        if (_moverScratch.Count == 0) return;
        ChildObj = _moverScratch.ToArray();
        for (var i = 0; i < _moverScratch.Count; i++)
        {
            if (moving) _moverScratch[i].Resume();
            else _moverScratch[i].Pause();
        }
    }
}
