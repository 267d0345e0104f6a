using Parkway.Game.State;

namespace Parkway.Bench;

/// <summary>Looks objects up by path and by tag and sends a message every frame, as the game's scripts do.</summary>
internal sealed class BenchFinder : Behaviour
{
    public const string DeepPath = "Block399/Part3";
    public const string FoundTag = Tags.Player;
    private int _found;

    protected override void Update()
    {
        if (GameObject.Find(DeepPath) != null) _found++;
        if (GameObject.FindWithTag(FoundTag)?.GetComponent<BenchUpdater>() != null) _found++;
        // Nothing answers it: the first frame logs that once, later frames must cost nothing.
        GameObject.SendMessage("OnNobodyListening", this);
    }
}
