namespace Parkway.Game.Camera;

/// <summary>Stand-in for the driving camera modes until the real ones land; the passenger calls these.</summary>
public sealed class CamaraSettings : Behaviour
{
    public static CamaraSettings? Instance;

    protected override void Awake() => Instance = this;

    public void PAssengerEntryCamara() => Debug.Log("Camera: passenger entry view");
    public void ResetCAmarapos() => Debug.Log("Camera: driving view");
}
