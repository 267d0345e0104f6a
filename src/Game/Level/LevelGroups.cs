using System.Collections.ObjectModel;

namespace Parkway.Game.Level;

/// <summary>
/// Which levels each world group holds, position 0 first: the one place the game says so. The
/// level manager fills its group lists from here, and each world's file must list its levels in this order.
/// </summary>
public static class LevelGroups
{
    public static readonly ReadOnlyCollection<int> City1 = Array.AsReadOnly(new[] { 1, 2, 3, 7, 8, 9, 13, 14, 15, 19, 20, 21, 25 });
    public static readonly ReadOnlyCollection<int> Village1 = Array.AsReadOnly(new[] { 4, 5, 6, 10, 11, 12, 16, 17, 18, 22, 23, 24 });
}
