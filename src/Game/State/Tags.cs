namespace Parkway.Game.State;

/// <summary>The tags the rules look for and the builders put on objects; the values are fixed by the rules.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string AiCar = "AICARS";
    public const string Tyre = "Tyre";
    public const string SignalTrigger = "SignalTrigger";
    public const string FailVolume = "LevelFailCollider";
    public const string SavePoint = "Savepoint";
    public const string Checkpoint = "Checkpoint";
    public const string StartLine = "Start";
    public const string EndLine = "End";
    public const string CameraRig = "CamaraParent";
    public const string Getpoint = "Getpoint";
    public const string NeedleBar = "NeedleBar";
    public const string Mirror = "gMirror";
    /// <summary>The engine's own tag for the camera that draws to the screen.</summary>
    public const string MainCamera = Parkway.Platform.Rendering.Camera.MainCameraTag;
}
