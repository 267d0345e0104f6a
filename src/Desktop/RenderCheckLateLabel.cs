namespace Parkway.Desktop;

/// <summary>
/// The check scene's plate that is hidden when the scene starts and shows a while later, with
/// a picture and a label never drawn before, as a light's countdown first shows in play: the
/// bench's bytes a frame of the check scene tell whether a first showing allocates.
/// </summary>
internal sealed class RenderCheckLateLabel : Behaviour
{
    /// <summary>Past the frames the bench leaves out and the interface's first cached pictures.</summary>
    public const int ShowsAtFrame = 150;

    public GameObject? Plate;
    private int _frames;

    protected override void Update()
    {
        if (++_frames == ShowsAtFrame) Plate?.SetActive(true);
    }
}
