namespace Parkway.Content.Levels.Map;

/// <summary>Where the village's scattered pieces may go, in metres from the middle of the map (the square's centre).</summary>
/// <param name="HousesWithin">Cottages line the roads only this close to the middle.</param>
/// <param name="FieldsFrom">No field's centre lies closer to the middle than this.</param>
/// <param name="FieldsWithin">Field centres are drawn from a square this far out each way.</param>
/// <param name="TreesWithin">Copses and lone trees are drawn from a square this far out each way.</param>
public sealed record Countryside(float HousesWithin, float FieldsFrom, int FieldsWithin, int TreesWithin);
