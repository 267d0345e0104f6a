using Parkway.Game.State;

namespace Parkway.Game.Level;

public sealed partial class GAmeplayScript
{
    // A save point's log line, built at the level's start: touching one in play builds no text.
    private readonly Dictionary<GameObject, (Vector3 Position, LogLine Line)> _savePointLines = new();

    private void PrepareSavePointLines()
    {
        var level = LevelManagerScript.Instance?.CurrentLevelObject;
        if (GameObject.Exists(level)) PrepareSavePointLines(level!.Transform);
    }

    private void PrepareSavePointLines(Transform t)
    {
        if (t.GameObject.Tag == Tags.SavePoint) SavePointLine(t.GameObject);
        for (var i = 0; i < t.ChildCount; i++) PrepareSavePointLines(t.GetChild(i));
    }

    /// <summary>The line for a save point where it stands now; built again only if it moved.</summary>
    private LogLine SavePointLine(GameObject savePoint)
    {
        var position = savePoint.Transform.Position;
        if (_savePointLines.TryGetValue(savePoint, out var kept) && kept.Position == position) return kept.Line;
        var line = Debug.Prepare("Save point " + position);
        _savePointLines[savePoint] = (position, line);
        return line;
    }
}
