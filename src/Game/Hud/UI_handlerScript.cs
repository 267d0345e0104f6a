namespace Parkway.Game.Hud;

/// <summary>
/// Stand-in for the heads-up display until the real one lands: the level rules call these,
/// and each only logs what the display would show.
/// </summary>
public sealed class UI_handlerScript : Behaviour
{
    public static UI_handlerScript? Instance;

    protected override void Awake() => Instance = this;

    public void Call_AddLife() => Debug.Log("HUD: continue offer");
    public void EnanbleLEvelCompleted() => Debug.Log("HUD: level completed");
    public void SetuiSignal(bool val) => Debug.Log(val ? "HUD: green signal" : "HUD: red signal");
    public void deacivateSignal() => Debug.Log("HUD: signal off");
}
