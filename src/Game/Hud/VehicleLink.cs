using System.Reflection;

namespace Parkway.Game.Hud;

/// <summary>
/// The vehicle package's car controller and on-screen control flags, reached by their names so
/// the display and the camera modes build before that package is in; only the can-control flag
/// and the four hold flags are touched, and only on presses and state changes.
/// </summary>
public static class VehicleLink
{
    public const string ControllerTypeName = "VehicleController";
    private const string OnScreenTypeName = "Parkway.Platform.Vehicles.OnScreenCarControls";

    private static readonly Dictionary<Type, MemberInfo?> CanControlMembers = new();
    private static Type? _onScreen;
    private static bool _onScreenLooked;

    /// <summary>The car's driving controller, or null when it has none.</summary>
    public static Behaviour? FindController(GameObject? car)
    {
        if (car == null) return null;
        var list = car.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && b.GetType().Name == ControllerTypeName) return b;
        return null;
    }

    /// <summary>False stops the player's input from driving the car; true gives it back.</summary>
    public static void SetCanControl(Behaviour? controller, bool value)
    {
        if (controller == null || controller.IsDestroyed) return;
        var type = controller.GetType();
        if (!CanControlMembers.TryGetValue(type, out var member))
        {
            member = (MemberInfo?)type.GetProperty("CanControl") ?? type.GetField("CanControl");
            CanControlMembers[type] = member;
            if (member == null) Debug.LogWarning($"{type.Name} has no CanControl flag; the display cannot take the car's controls.");
        }
        if (member is PropertyInfo p) p.SetValue(controller, value);
        else if (member is FieldInfo f) f.SetValue(controller, value);
    }

    /// <summary>Sets one of the on-screen hold flags (SteerLeft, SteerRight, Gas, Brake).</summary>
    public static void SetOnScreenControl(string flag, bool held)
    {
        if (!_onScreenLooked)
        {
            _onScreenLooked = true;
            _onScreen = typeof(GearButton).Assembly.GetType(OnScreenTypeName);
            if (_onScreen == null) Debug.LogWarning("No on-screen car controls in the vehicle package; the HUD's pedals and steering do nothing.");
        }
        if (_onScreen == null) return;
        var member = (MemberInfo?)_onScreen.GetProperty(flag, BindingFlags.Public | BindingFlags.Static) ?? _onScreen.GetField(flag, BindingFlags.Public | BindingFlags.Static);
        if (member is PropertyInfo p) p.SetValue(null, held);
        else if (member is FieldInfo f) f.SetValue(null, held);
    }
}
