using System.Globalization;
using System.Text;
using Parkway.Game.State;

namespace Parkway.Desktop;

/// <summary>
/// The bench's view of the last pass through the loading screen in a window (a run from the
/// menu passes through it into the menu first): the longest frame from the screen's first frame
/// to the next scene's third, and the screen's own longest, each with where its time went, and
/// the next scene's first frames, so a bar that stands still shows up as one long frame.
/// </summary>
internal sealed class LoadFrames
{
    private const int NextSceneFrames = 3;

    /// <summary>One frame's time and its phases.</summary>
    private sealed class Longest
    {
        public readonly double[] Phases = new double[(int)FramePhase.Count];
        public double Milliseconds;
        public string Where = "";

        public void Clear()
        {
            Milliseconds = 0;
            Where = "";
        }

        public void Offer(double milliseconds, string scene, int frame, FramePhases phases)
        {
            if (milliseconds <= Milliseconds) return;
            Milliseconds = milliseconds;
            Where = string.Create(CultureInfo.InvariantCulture, $"{scene} frame {frame}");
            for (var i = 0; i < Phases.Length; i++) Phases[i] = phases.FrameMilliseconds((FramePhase)i);
        }

        public override string ToString()
        {
            var c = CultureInfo.InvariantCulture;
            var text = new StringBuilder();
            text.Append(c, $"{Milliseconds:0.#} ms ({Where}:");
            for (var i = 0; i < Phases.Length; i++) text.Append(c, $"{(i == 0 ? " " : ", ")}{((FramePhase)i).ToString().ToLowerInvariant()} {Phases[i]:0.#}");
            return text.Append(')').ToString();
        }
    }

    private readonly Longest _all = new(), _screen = new();
    private readonly double[] _nextScene = new double[NextSceneFrames];
    private int _loadingFrames, _nextFrames;
    private bool _loading;

    public void Frame(Scene showing, double milliseconds, FramePhases phases)
    {
        var loading = showing.Name == SceneNames.Loading;
        // A new pass starts the figures afresh.
        if (loading && !_loading)
        {
            _loadingFrames = _nextFrames = 0;
            Array.Clear(_nextScene);
            _all.Clear();
            _screen.Clear();
        }
        _loading = loading;
        if (loading)
        {
            _loadingFrames++;
            _screen.Offer(milliseconds, "loading", _loadingFrames, phases);
            _all.Offer(milliseconds, "loading", _loadingFrames, phases);
            return;
        }
        if (_loadingFrames == 0 || _nextFrames == NextSceneFrames) return;
        _nextScene[_nextFrames++] = milliseconds;
        _all.Offer(milliseconds, showing.Name, _nextFrames, phases);
    }

    public void Report()
    {
        if (_loadingFrames == 0) return;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench render.load.longest_frame: {0}", _all));
        Console.WriteLine(string.Format(c, "bench render.load.screen_longest_frame: {0}", _screen));
        Console.WriteLine(string.Format(c, "bench render.load.frames: {0} frames", _loadingFrames));
        Console.WriteLine(string.Format(c, "bench render.load.first_frames: {0:0.#}, {1:0.#}, {2:0.#} ms", _nextScene[0], _nextScene[1], _nextScene[2]));
    }
}
