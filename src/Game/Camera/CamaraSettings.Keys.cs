using Parkway.Game.Hud;
using Parkway.Game.State;

namespace Parkway.Game.Camera;

public sealed partial class CamaraSettings
{
    /// <summary>The view keys act while the car is driven, as the view buttons do; they share no key with driving.</summary>
    protected override void Update()
    {
        // The tailing gauge raises the continue offer with the level still in play: the car is
        // frozen under it, so the keys walk its buttons instead.
        var driving = StaticVAriables.mGameState == eGAME_STATE.GamePlay && UI_handlerScript.Instance is not { IsContinueOfferUp: true };
        // Arrows drive the car during play; they walk a panel's buttons only while no car is driven.
        UiSystem.KeyboardNavigation = !driving;
        if (!driving) return;
        if (KeyBindings.Pressed(InputAction.CycleView)) ChangeCameraAngle();
        if (KeyBindings.Pressed(InputAction.ToggleCockpit)) ChangeCamaraFunction();
        FollowReversing();
    }
}
