namespace Parkway.Game.State;

/// <summary>The scenes of the build list by name, in build order.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Loading = "LoadingScene";
    public const string Menu = "MenuScene";
    public const string LevelSelection = "LevelSelection";
    public const string City = "City1";
    public const string Village = "Village1";
    public const string Sandbox = "Sandbox";
}
