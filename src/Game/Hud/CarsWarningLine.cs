using Parkway.Game.Level;

namespace Parkway.Game.Hud;

/// <summary>
/// The instruction panel's warning that touching a car fails, shown only in a level that
/// brings its own parked cars or traffic.
/// </summary>
public sealed class CarsWarningLine : Behaviour
{
    public Text? Target;

    private readonly List<Transform> _scratch = new();
    private bool? _levelHasCars;

    protected override void OnEnable()
    {
        if (Target == null) return;
        _levelHasCars ??= LevelHasCars();
        Target.Value = _levelHasCars == true ? FailCauseText.CarsEndTheLevel : "";
    }

    private bool LevelHasCars()
    {
        var level = LevelManagerScript.Instance?.CurrentLevelObject;
        if (level == null) return false;
        _scratch.Clear();
        level.GetComponentsInChildren(_scratch);
        for (var i = 0; i < _scratch.Count; i++)
            if (_scratch[i].GameObject.Tag == GAmeplayScript.AiCarTag) return true;
        return false;
    }
}
