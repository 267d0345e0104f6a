/*
 * Copies a level record's objectives onto a LevelData component on the built root, with the start
 * object and checkpoint gates that LevelObjectBuilder.Build has already made.
 */
using Parkway.Game.Level;
using Parkway.Game.State;

namespace Parkway.Content.Levels.Scene;

/// <summary>Gives a built level object the game's level data: objectives, start pose and checkpoint order.</summary>
public static class LevelDataBinder
{
    public static LevelData Bind(LevelObjectBuilder.Built built, LevelRecord level)
    {
        var data = built.Root.AddComponent<LevelData>();
        var objectives = new LevelObjects[level.Objectives.Count];
        for (var i = 0; i < objectives.Length; i++)
        {
            var o = level.Objectives[i];
            // Enum.Parse is case-sensitive and throws on a name the enum lacks, so a misspelt type
            // stops the binding here.
            objectives[i] = new LevelObjects
            {
                _LevelType = Enum.Parse<eLEVEL_TYPE>(o.Type),
                _iTargetCount = o.Count,
                _iTimeforLevel = o.Time,
            };
        }
        // The target list is a copy: checkpoints added to Built afterwards do not reach the level
        // data.
        data._LevelTargets = new LevelTargets
        {
            _levelObjects = objectives,
            _StartPOS = built.StartPos.GameObject,
            _TargetsOnMap = new List<GameObject>(built.Checkpoints),
        };
        return data;
    }
}
