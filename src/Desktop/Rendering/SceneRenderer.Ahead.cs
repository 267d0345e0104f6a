using System.Diagnostics;

namespace Parkway.Desktop.Rendering;

/// <summary>
/// The GPU side of a built scene made while the loading screen still shows, a slice a frame:
/// its static batches merged, the meshes its moving parts are drawn with and every texture it
/// names uploaded, and each batch drawn once where nobody sees it. Its first frame then only
/// checks what its scripts' start changed.
/// </summary>
internal sealed partial class SceneRenderer : IScenePreparer
{
    /// <summary>The load bar's share, by time: in a window the world's preparation takes about as long as its build.</summary>
    private const float PreparedShare = 0.5f;

    /// <summary>How long a frame's slice may run; the slice ends after the piece that passes it.</summary>
    private const double SliceMilliseconds = 8.0;

    private enum AheadStep { Plan, Merge, Collect, Meshes, Textures, Unseen, Done }

    /// <summary>Each step's share of the work, by time on software GL, in step order.</summary>
    private static readonly float[] StepShares = { 0.1f, 0.4f, 0.05f, 0.15f, 0.2f, 0.1f };

    private StaticBatches _ahead = new();
    private readonly List<MeshRenderer> _aheadMoving = new(1024);
    private readonly List<ITextureChoices> _aheadChoices = new(64);
    private readonly List<string> _aheadTextures = new(64);
    private Scene? _preparing;
    private Scene? _lastActive;
    private AheadStep _step;
    private int _at;


    public float ShareOfLoad => PreparedShare;

    public float Prepare(Scene built)
    {
        if (!ReferenceEquals(built, _preparing))
        {
            _ahead.Clear();
            _preparing = built;
            _step = AheadStep.Plan;
            _at = 0;
        }
        var until = Stopwatch.GetTimestamp() + (long)(SliceMilliseconds * Stopwatch.Frequency / 1000.0);
        while (_step != AheadStep.Done)
        {
            DoPiece(built);
            if (Stopwatch.GetTimestamp() >= until) break;
        }
        return Done();
    }

    /// <summary>One piece of the preparation: a plan, a batch, a walk, a renderer's meshes, a texture or a batch's first draw.</summary>
    private void DoPiece(Scene built)
    {
        switch (_step)
        {
            case AheadStep.Plan:
                _ahead.Plan(built, _collector);
                Next();
                break;
            case AheadStep.Merge:
                if (!_ahead.MergeNext(_primitives)) Next();
                break;
            case AheadStep.Collect:
                _collector.CollectMoving(built, _aheadMoving, _aheadChoices);
                NameTextures();
                Next();
                break;
            case AheadStep.Meshes:
                if (_at >= _aheadMoving.Count) { Next(); break; }
                var r = _aheadMoving[_at++];
                _primitives.Prepare(r);
                if (r.Mesh is { } made) MadeGeometry.HalfExtents(made);
                break;
            case AheadStep.Textures:
                if (_at >= _aheadTextures.Count) { Next(); break; }
                _textures.ForName(_aheadTextures[_at++]);
                break;
            case AheadStep.Unseen:
                if (_at >= _ahead.Batches.Count) { Next(); break; }
                DrawUnseen(_ahead.Batches[_at++]);
                break;
        }
    }

    /// <summary>Every texture the scene names: its moving parts', its batches' and those its behaviours may swap in.</summary>
    private void NameTextures()
    {
        _aheadTextures.Clear();
        for (var i = 0; i < _aheadMoving.Count; i++) AddName(_aheadMoving[i].Texture);
        var batches = _ahead.Batches;
        for (var i = 0; i < batches.Count; i++) AddName(batches[i].TextureName);
        for (var i = 0; i < _aheadChoices.Count; i++)
        {
            var names = _aheadChoices[i].TextureChoices;
            for (var k = 0; k < names.Count; k++) AddName(names[k]);
        }
        _aheadChoices.Clear();
    }

    private void AddName(string? name)
    {
        if (name != null && !_aheadTextures.Contains(name)) _aheadTextures.Add(name);
    }

    private void Next()
    {
        _step++;
        _at = 0;
        if (_step != AheadStep.Done) return;
        _aheadMoving.Clear();
        _aheadTextures.Clear();
    }

    private float Done()
    {
        if (_step == AheadStep.Done) return 1f;
        var done = 0f;
        for (var i = 0; i < (int)_step; i++) done += StepShares[i];
        var within = _step switch
        {
            AheadStep.Merge => _ahead.MergedShare,
            AheadStep.Meshes => _aheadMoving.Count == 0 ? 1f : _at / (float)_aheadMoving.Count,
            AheadStep.Textures => _aheadTextures.Count == 0 ? 1f : _at / (float)_aheadTextures.Count,
            _ => 0f,
        };
        // Never 1 before the last piece is done.
        return MathF.Min(0.99f, done + StepShares[(int)_step] * within);
    }

    /// <summary>
    /// The scene just became active: batches made ahead for it take over from the last scene's,
    /// and are checked against what its scripts did since; batches made for a scene that never
    /// became active are dropped.
    /// </summary>
    private void TakePrepared(Scene scene)
    {
        if (ReferenceEquals(scene, _lastActive)) return;
        _lastActive = scene;
        var ahead = _ahead.Scene;
        _preparing = null;
        _step = AheadStep.Plan;
        if (ahead == null) return;
        if (!ReferenceEquals(ahead, scene))
        {
            _ahead.Clear();
            return;
        }
        (_batches, _ahead) = (_ahead, _batches);
        _ahead.Clear();
        if (!_batches.Recheck(_collector)) _batches.Clear();
    }
}
