namespace Parkway.Game.Hud;

public sealed partial class UI_handlerScript
{
    private bool _showsReverse;

    /// <summary>D and R light for the gear the car is in, whether the buttons, the keys or the pad chose it.</summary>
    private void FollowCarGear()
    {
        var car = mscript_VHCref;
        if (car == null || car.IsDestroyed || car.IsReverse == _showsReverse) return;
        ShowGear(car.IsReverse);
    }

    private void ShowGear(bool reverse)
    {
        _showsReverse = reverse;
        SetSprite(_goDrive, reverse ? SdisDrive : SActivedrive);
        SetSprite(_goReverce, reverse ? SActivereverse : SdisReverse);
    }
}
