namespace Parkway.Content.Frontend;

/// <summary>Where a tick row puts its box, its tick and its caption, and how big each is drawn.</summary>
internal sealed record TickRowLayout(Vector2 BoxAt, float BoxSize, float TickSize, Vector2 CaptionAt, Vector2 CaptionSize, float FontSize);
