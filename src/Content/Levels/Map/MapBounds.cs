using System.Globalization;

namespace Parkway.Content.Levels.Map;

/// <summary>The part of a world a level may use: inside the rim that closes it.</summary>
public readonly record struct MapBounds(float West, float East, float South, float North)
{
    /// <summary>For a file whose map could not be read: only far-off places are faults.</summary>
    public static readonly MapBounds Anywhere = new(-250f, 250f, -250f, 250f);

    public bool Contains(float x, float z) => x >= West && x <= East && z >= South && z <= North;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"x {West:0.#} to {East:0.#}, z {South:0.#} to {North:0.#}");
}
