using Parkway.Platform.Input;

namespace Parkway.Platform.Vehicles;

/// <summary>The on-screen hold buttons: set while a finger holds them, cleared by Reset.</summary>
public static class OnScreenCarControls
{
    private static InputSystem S => EngineContext.Current.Input;

    public static bool SteerLeft { get => S.SteerLeft; set => S.SteerLeft = value; }
    public static bool SteerRight { get => S.SteerRight; set => S.SteerRight = value; }
    public static bool Gas { get => S.Gas; set => S.Gas = value; }
    public static bool Brake { get => S.Brake; set => S.Brake = value; }

    public static void Reset()
    {
        var s = S;
        s.SteerLeft = s.SteerRight = s.Gas = s.Brake = false;
    }
}
