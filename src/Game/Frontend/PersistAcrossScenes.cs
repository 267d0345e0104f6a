namespace Parkway.Game.Frontend;

/// <summary>Keeps its object through every later scene change.</summary>
public sealed class PersistAcrossScenes : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
