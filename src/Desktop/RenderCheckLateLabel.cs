namespace Parkway.Desktop;

/// <summary>
/// The check scene's plate that is hidden when the scene starts and shows a while later, with
/// a picture and a label never drawn before, as a light's countdown first shows in play; and a
/// hint line that changes to a longer one after that, as the driving hints do. The bench's
/// bytes a frame of the check scene tell whether either allocates.
/// </summary>
internal sealed class RenderCheckLateLabel : Behaviour
{
    /// <summary>Past the frames the bench leaves out and the interface's first cached pictures.</summary>
    public const int ShowsAtFrame = 150;
    public const int HintChangesAtFrame = ShowsAtFrame + 30;
    public const string LaterHint = "↓ or S to brake; hold again to reverse";

    public GameObject? Plate;
    public Text? Hint;
    private int _frames;

    protected override void Update()
    {
        _frames++;
        if (_frames == ShowsAtFrame) Plate?.SetActive(true);
        if (_frames == HintChangesAtFrame && Hint != null) Hint.Value = LaterHint;
    }
}
