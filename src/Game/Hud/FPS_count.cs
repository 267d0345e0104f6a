using System.Globalization;

namespace Parkway.Game.Hud;

/// <summary>Frames counted over each second of game time, shown in a label.</summary>
public sealed class FPS_count : Behaviour
{
    private float timeleft;
    private float fps;
    private int frames;
    public Text? mText_fpsDisplay;
    // The label text changes only when the count does, and each count's text is made once,
    // so a window whose rate wanders between a few values allocates nothing after a while.
    private float _shownFps = float.NaN;
    private static readonly string?[] Labels = new string?[1000];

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
        // Hidden (the usual case), the label is left alone: it is written when it shows again.
        if (!mText_fpsDisplay.Enabled)
        {
            _shownFps = float.NaN;
            return;
        }
        _shownFps = fps;
        mText_fpsDisplay.Value = Label(fps);
    }

    private static string Label(float fps)
    {
        var n = (int)fps;
        if (n != fps || n < 0 || n >= Labels.Length) return "FPS: " + fps.ToString(CultureInfo.InvariantCulture);
        return Labels[n] ??= "FPS: " + n.ToString(CultureInfo.InvariantCulture);
    }
}
