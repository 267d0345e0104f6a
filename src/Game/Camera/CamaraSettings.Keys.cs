using Parkway.Game.State;

namespace Parkway.Game.Camera;

public sealed partial class CamaraSettings
{
    /// <summary>The view keys act while the car is driven, as the view buttons do; they share no key with driving.</summary>
    protected override void Update()
    {
        var driving = StaticVAriables.mGameState == eGAME_STATE.GamePlay;
        // Arrows drive the car during play; they walk a panel's buttons only while no car is driven.
        UiSystem.KeyboardNavigation = !driving;
        if (!driving) return;
        if (KeyBindings.Pressed(InputAction.CycleView)) ChangeCameraAngle();
        if (KeyBindings.Pressed(InputAction.ToggleCockpit)) ChangeCamaraFunction();
        FollowReversing();
    }
}
