namespace Parkway.Platform.Tests.Core;

/// <summary>Holds scene references of every shape that cloning must remap or keep.</summary>
internal sealed class Linker : Behaviour
{
    public GameObject? Target;
    public Transform? TargetTransform;
    public Linker? Peer;
    public GameObject[] Many = Array.Empty<GameObject>();
    public List<GameObject> Listed = new();
    public int Value;
    public readonly Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
    public HashSet<string> Seen = new();
}
