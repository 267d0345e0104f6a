using Parkway.Platform.Input;

namespace Parkway.Platform.Vehicles;

public sealed partial class VehicleController
{
    private const float SteerRampIn = 3.5f;     // full lock in about 0.3 s
    private const float SteerRampOut = 6f;      // and back to centre faster
    private const float StickDeadZone = 0.12f;
    private const float PedalDeadZone = 0.1f;
    /// <summary>Below this (km/h) the car counts as standing, for choosing reverse with the brake.</summary>
    private const float StandstillKmh = 1f;

    private float _digitalSteer;
    private float _steerInput;
    private float _gasInput;
    private float _brakeInput;
    private bool _handbrake;
    private bool _autoReverse;
    private bool _reverseArmed;

    private void ReadInput(float dt)
    {
        if (!CanControl)
        {
            _digitalSteer = GameMath.MoveTowards(_digitalSteer, 0f, SteerRampOut * dt);
            _steerInput = _digitalSteer;
            _gasInput = _brakeInput = 0f;
            _handbrake = false;
            _autoReverse = false;
            _reverseArmed = false;
            return;
        }

        // Keys and on-screen buttons are on/off: ramp them so a tap is a nudge, not a jerk.
        var right = KeyBindings.Held(InputAction.SteerRight) || OnScreenCarControls.SteerRight;
        var left = KeyBindings.Held(InputAction.SteerLeft) || OnScreenCarControls.SteerLeft;
        var target = (right ? 1f : 0f) - (left ? 1f : 0f);
        var returning = target == 0f || MathF.Sign(target) != MathF.Sign(_digitalSteer);
        _digitalSteer = GameMath.MoveTowards(_digitalSteer, target, (returning ? SteerRampOut : SteerRampIn) * dt);
        var stick = Input.Input.GetGamepadAxis(GamepadAxis.LeftX);
        stick = MathF.Abs(stick) > StickDeadZone ? stick : 0f;
        _steerInput = GameMath.Clamp(Strongest(_digitalSteer, stick), -1f, 1f);

        var keyGas = KeyBindings.Held(InputAction.Throttle);
        var keyBrake = KeyBindings.Held(InputAction.Brake);
        var padGas = GameMath.Clamp01(Input.Input.GetGamepadAxis(GamepadAxis.RightTrigger));
        var padBrake = GameMath.Clamp01(Input.Input.GetGamepadAxis(GamepadAxis.LeftTrigger));
        _gasInput = MathF.Max(keyGas || OnScreenCarControls.Gas ? 1f : 0f, padGas);
        var pedalBrake = MathF.Max(keyBrake ? 1f : 0f, padBrake);
        _brakeInput = MathF.Max(pedalBrake, OnScreenCarControls.Brake ? 1f : 0f);
        _handbrake = KeyBindings.Held(InputAction.Handbrake);

        UpdateAutoReverse(pedalBrake);
    }

    /// <summary>
    /// Keyboard and pad: the brake stops the car and holds it; released at a standstill and
    /// pressed again, it backs the car up slowly (so a held brake at a slot line never reverses).
    /// Gas then brakes it and, once stopped, drives forward again. The on-screen brake only
    /// brakes: there the gear button chooses the direction.
    /// </summary>
    private void UpdateAutoReverse(float pedalBrake)
    {
        if (_reverseGear) { _autoReverse = false; _reverseArmed = false; return; }
        var speed = SignedSpeed;
        var still = MathF.Abs(speed) < StandstillKmh;
        if (!_autoReverse)
        {
            if (pedalBrake <= PedalDeadZone) _reverseArmed = still;
            else if (!still) _reverseArmed = false;
            else if (_reverseArmed && _gasInput <= PedalDeadZone) _autoReverse = true;
        }
        else if (_gasInput > PedalDeadZone && pedalBrake <= PedalDeadZone && speed > -1.5f)
        {
            _autoReverse = false;
            _reverseArmed = false;
        }
    }

    private static float Strongest(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}
