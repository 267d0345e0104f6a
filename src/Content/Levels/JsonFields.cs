using System.Text.Json;

namespace Parkway.Content.Levels;

/// <summary>Reads typed fields from a JSON object and reports a missing or wrong one by its path.</summary>
public readonly struct JsonFields
{
    private readonly JsonElement _element;
    private readonly string _file;
    private readonly int? _level;
    private readonly string _path;

    public JsonFields(JsonElement element, string file, int? level, string path)
    {
        _element = element;
        _file = file;
        _level = level;
        _path = path;
        if (element.ValueKind != JsonValueKind.Object) throw Fault(path.Length == 0 ? "(top)" : path, "must be an object");
    }

    public string PathOf(string name) => _path.Length == 0 ? name : _path + "." + name;

    public InvalidDataException Fault(string field, string problem) => LevelFileFault.At(_file, _level, field, problem);

    /// <summary>The same object seen as a level: field paths start from the level.</summary>
    public JsonFields WithLevel(int level) => new(_element, _file, level, "");

    public bool Has(string name) => _element.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    public float Float(string name)
    {
        var v = Required(name);
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var f) || !float.IsFinite(f))
            throw Fault(PathOf(name), "must be a number");
        return f;
    }

    public float Float(string name, float fallback) => Has(name) ? Float(name) : fallback;

    public int Int(string name)
    {
        var v = Required(name);
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) throw Fault(PathOf(name), "must be a whole number");
        return i;
    }

    public string String(string name)
    {
        var v = Required(name);
        if (v.ValueKind != JsonValueKind.String) throw Fault(PathOf(name), "must be a text");
        return v.GetString()!;
    }

    public JsonFields Object(string name) => new(Required(name), _file, _level, PathOf(name));

    /// <summary>The elements of an array field; an absent optional array reads as empty.</summary>
    public List<JsonElement> Array(string name, bool required)
    {
        var list = new List<JsonElement>();
        if (!Has(name))
        {
            if (required) throw Fault(PathOf(name), "is missing");
            return list;
        }
        var v = _element.GetProperty(name);
        if (v.ValueKind != JsonValueKind.Array) throw Fault(PathOf(name), "must be a list");
        foreach (var e in v.EnumerateArray()) list.Add(e);
        return list;
    }

    public JsonFields Element(JsonElement e, string name, int index) => new(e, _file, _level, $"{PathOf(name)}[{index}]");

    private JsonElement Required(string name)
    {
        if (!_element.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) throw Fault(PathOf(name), "is missing");
        return v;
    }
}
