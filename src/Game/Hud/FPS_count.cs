using System.Globalization;

namespace Parkway.Game.Hud;

/// <summary>Frames counted over each second of game time, shown in a label.</summary>
public sealed class FPS_count : Behaviour
{
    private float timeleft;
    private float fps;
    private int frames;
    public Text? mText_fpsDisplay;
    // The label text is rebuilt only when the count changes, so steady play allocates nothing.
    private float _shownFps = float.NaN;

    protected override void Update()
    {
        timeleft -= Time.DeltaTime;
        frames++;
        if (timeleft <= 0f)
        {
            fps = frames;
            timeleft = 1f;
            frames = 0;
        }
        if (mText_fpsDisplay == null || fps.Equals(_shownFps)) return;
        _shownFps = fps;
        mText_fpsDisplay.Value = "FPS: " + fps.ToString(CultureInfo.InvariantCulture);
    }
}
