namespace Parkway.Platform.Vehicles;

/// <summary>The on-screen hold buttons: set while a finger holds them, cleared by Reset.</summary>
public static class OnScreenCarControls
{
    public static bool SteerLeft;
    public static bool SteerRight;
    public static bool Gas;
    public static bool Brake;

    public static void Reset()
    {
        SteerLeft = SteerRight = Gas = Brake = false;
    }

    static OnScreenCarControls() => Engine.ResetRequested += Reset;
}
