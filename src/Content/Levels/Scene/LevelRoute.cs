namespace Parkway.Content.Levels.Scene;

/// <summary>Carries a level's record on its level object, for the built-in driver.</summary>
public sealed class LevelRoute : Behaviour
{
    public LevelRecord? Level;
}
