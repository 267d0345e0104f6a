namespace Parkway.Platform;

/// <summary>The driving aids a player may turn off: bumper sensors, reversing guide lines, the ghost of a best run.</summary>
public sealed class AssistSettings
{
    public bool ParkingSensors { get; set; } = true;
    public bool GuideLines { get; set; } = true;
    public bool Ghosts { get; set; } = true;
}
