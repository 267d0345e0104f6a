namespace Parkway.Game.Hud;

/// <summary>F3 shows and hides the frame counter; it starts hidden and the choice holds across scenes.</summary>
public sealed class FpsToggle : Behaviour
{
    public static bool Shown;
    public GameObject? Label;

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.F3)) return;
        Shown = !Shown;
        Apply();
    }

    private void Apply()
    {
        if (GameObject.Exists(Label)) Label!.SetActive(Shown);
    }
}
