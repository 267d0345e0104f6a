using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Game.Hud;

/// <summary>
/// The instruction panel's warning that touching a car fails: shown in a level that brings its
/// own parked cars or traffic, and in one whose parking slot has the map's parked cars beside it.
/// </summary>
public sealed class CarsWarningLine : Behaviour
{
    /// <summary>A parked car this close to a slot's front marker is one the player parks beside.</summary>
    public float SlotNeighbourDistance = 9f;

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
            if (_scratch[i].GameObject.Tag == Tags.AiCar) return true;
        var cars = GameObject.FindGameObjectsWithTag(Tags.AiCar);
        for (var i = 0; i < _scratch.Count; i++)
        {
            if (_scratch[i].GameObject.Name != ObjectNames.SlotFront) continue;
            var slot = _scratch[i].Position;
            for (var c = 0; c < cars.Length; c++)
                if (Vector3.Distance(cars[c].Transform.Position, slot) < SlotNeighbourDistance) return true;
        }
        return false;
    }
}
