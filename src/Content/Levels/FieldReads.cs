namespace Parkway.Content.Levels;

/// <summary>Reads one field or list at a time, noting an unreadable one and going on, so a file's every fault is named.</summary>
internal static class FieldReads
{
    /// <summary>One field's value, or null with its fault noted.</summary>
    public static T? Field<T>(Func<T> read, LevelFileFaults faults) where T : class
    {
        try
        {
            return read();
        }
        catch (InvalidDataException e)
        {
            faults.Add(e);
            return null;
        }
    }

    /// <summary>A list field's readable elements, each unreadable one noted.</summary>
    public static List<T> Items<T>(JsonFields f, string name, bool required, Func<JsonFields, T> read, LevelFileFaults faults) where T : class
    {
        var items = new List<T>();
        var elements = Field(() => f.Array(name, required), faults);
        if (elements == null) return items;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var index = i;
            if (Field(() => read(f.Element(element, name, index)), faults) is { } item) items.Add(item);
        }
        return items;
    }

    /// <summary>One plain value, or the fallback with its fault noted.</summary>
    public static T Value<T>(Func<T> read, LevelFileFaults faults, T fallback = default) where T : struct
    {
        try
        {
            return read();
        }
        catch (InvalidDataException e)
        {
            faults.Add(e);
            return fallback;
        }
    }
}
