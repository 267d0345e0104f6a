namespace Parkway.Content.Levels;

/// <summary>A passenger's pickup area and drop area.</summary>
public sealed record PassengerRecord(Volume Pickup, Volume Drop);
