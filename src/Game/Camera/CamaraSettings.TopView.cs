namespace Parkway.Game.Camera;

public sealed partial class CamaraSettings
{
    /// <summary>True while the camera looks down from the top-view marker.</summary>
    public bool InTopView =>
        gPivot != null && gTopViewCamera != null && gTopViewCamera.Transform.LocalPosition == gPivot.Transform.LocalPosition;
}
