using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>
/// The first-play tutorial: eight steps, each a line of text and an arrow at one control,
/// advanced by "OK"; after the last it hands back to the display.
/// </summary>
public sealed class TutorialScript : Behaviour
{
    // The lines as the players have always seen them, edge spaces and all.
    private static readonly string[] StepTexts =
    {
        " Steer to Move Around",
        "Accelerate to Pich Up Speed",
        " Tap and Hold to Apply Brake ",
        "Slide to Change  Gear",
        "  Tap to Change Control",
        "  Tap to Change Camera View",
        "  This panel Shows Time ",
        "  Tap To Pause Game ",
    };

    public GameObject?[] Arrows = new GameObject?[8];
    public Text? _Tutorialtext;
    /// <summary>The second line: the keys that do what the step explains.</summary>
    public Text? KeyLine;
    private int count;

    /// <summary>The step on show, 0 to 7.</summary>
    public int Step => count;

    public static string TextOfStep(int step) => StepTexts[step];

    protected override void Start() => ChangeTutorial();

    public void Onbuttonclick(string _btnName)
    {
        if (_btnName != ObjectNames.TutorialOk) return;
        if (count > 6)
        {
            var hud = UI_handlerScript.Instance;
            if (hud != null) hud.CloseTutorial();
            else Debug.LogWarning("Tutorial: no heads-up display to hand back to.");
            return;
        }
        count++;
        ChangeTutorial();
    }

    public void ChangeTutorial()
    {
        if (count < 0 || count > 7) return;
        if (count > 0) SetArrow(count - 1, false);
        SetArrow(count, true);
        if (_Tutorialtext != null) _Tutorialtext.Value = StepTexts[count];
        if (KeyLine != null) KeyLine.Value = KeyHints.TutorialLine(count);
    }

    private void SetArrow(int index, bool on)
    {
        if (index < Arrows.Length && Arrows[index] != null) Arrows[index]!.SetActive(on);
    }
}
