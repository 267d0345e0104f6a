namespace Parkway.Game.Level;

public sealed partial class GAmeplayScript
{
    // The car's solid box and its trigger (and any wheel volume) each report the same marker:
    // the rules hear of a marker when the first of them touches it and of its leaving when the last lets go.
    private readonly Dictionary<Collider, int> _touching = new(TouchRoom);
    private const int TouchRoom = 16;

    // A car made from its template gets a copy of the table without room in it; make the room
    // before play, so the first marker touched in play costs nothing.
    private void MakeTouchRoom() => _touching.EnsureCapacity(TouchRoom);

    /// <summary>True when this is the first of the car's volumes to touch the collider.</summary>
    private bool FirstTouch(Collider other)
    {
        _touching.TryGetValue(other, out var count);
        _touching[other] = count + 1;
        return count == 0;
    }

    /// <summary>True when this was the last of the car's volumes touching the collider.</summary>
    private bool LastLetGo(Collider other)
    {
        if (!_touching.TryGetValue(other, out var count)) return true;
        if (count > 1)
        {
            _touching[other] = count - 1;
            return false;
        }
        _touching.Remove(other);
        return true;
    }

    // A car switched off hears no leaves; it starts afresh when it is back.
    protected override void OnDisable() => _touching.Clear();
}
