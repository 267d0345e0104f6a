/*
 * Names the axes and buttons whose numeric values index Input's gamepad state arrays.
 */
namespace Parkway.Platform.Input;

public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger, Count,
}

public enum GamepadButton
{
    South, East, West, North, LeftBumper, RightBumper, Start, Select, DPadUp, DPadDown, DPadLeft, DPadRight, Count,
}
