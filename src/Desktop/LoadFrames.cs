using System.Globalization;
using Parkway.Game.State;

namespace Parkway.Desktop;

/// <summary>
/// The bench's view of the first pass through the loading screen in a window: the longest frame
/// from the screen's first frame to the next scene's third, with where its time went, and the
/// next scene's first frames, so a bar that stands still shows up as one long frame.
/// </summary>
internal sealed class LoadFrames
{
    private const int NextSceneFrames = 3;

    private readonly double[] _longestPhases = new double[(int)FramePhase.Count];
    private readonly double[] _nextScene = new double[NextSceneFrames];
    private int _loadingFrames, _nextFrames;
    private double _longest, _longestLoading;
    private string _longestWhere = "";
    private bool _done;

    public void Frame(Scene showing, double milliseconds, FramePhases phases)
    {
        if (_done) return;
        var loading = showing.Name == SceneNames.Loading;
        if (loading)
        {
            if (_nextFrames > 0) { _done = true; return; }
            _loadingFrames++;
            _longestLoading = Math.Max(_longestLoading, milliseconds);
        }
        else if (_loadingFrames == 0)
        {
            return;
        }
        else
        {
            _nextScene[_nextFrames++] = milliseconds;
            _done = _nextFrames == NextSceneFrames;
        }
        if (milliseconds <= _longest) return;
        _longest = milliseconds;
        _longestWhere = loading
            ? string.Create(CultureInfo.InvariantCulture, $"loading frame {_loadingFrames}")
            : string.Create(CultureInfo.InvariantCulture, $"{showing.Name} frame {_nextFrames}");
        for (var i = 0; i < _longestPhases.Length; i++) _longestPhases[i] = phases.FrameMilliseconds((FramePhase)i);
    }

    public void Report()
    {
        if (_loadingFrames == 0) return;
        var c = CultureInfo.InvariantCulture;
        var split = new System.Text.StringBuilder();
        for (var i = 0; i < _longestPhases.Length; i++)
            split.Append(c, $"{(i == 0 ? "" : ", ")}{((FramePhase)i).ToString().ToLowerInvariant()} {_longestPhases[i]:0.#}");
        Console.WriteLine(string.Format(c, "bench render.load.longest_frame: {0:0.#} ms ({1}: {2})", _longest, _longestWhere, split));
        Console.WriteLine(string.Format(c, "bench render.load.frames: {0} frames (the longest of the loading screen's own {1:0.#} ms)", _loadingFrames, _longestLoading));
        Console.WriteLine(string.Format(c, "bench render.load.first_frames: {0:0.#}, {1:0.#}, {2:0.#} ms", _nextScene[0], _nextScene[1], _nextScene[2]));
    }
}
