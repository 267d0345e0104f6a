using System.Text.Json;

namespace Parkway.Content.Levels;

/// <summary>Reads typed fields from a JSON object and reports a missing or wrong one by its path.</summary>
public readonly struct JsonFields
{
    private readonly JsonElement _element;
    private readonly string _file;
    private readonly string? _where;
    private readonly string _path;

    public JsonFields(JsonElement element, string file, string? where, string path)
    {
        _element = element;
        _file = file;
        _where = where;
        _path = path;
        if (element.ValueKind != JsonValueKind.Object) throw Fault(path.Length == 0 ? "(top)" : path, "must be an object");
    }

    public string PathOf(string name) => _path.Length == 0 ? name : _path + "." + name;

    public InvalidDataException Fault(string field, string problem) => LevelFileFault.At(_file, _where, field, problem);

    /// <summary>The same object seen as a level: field paths start from the level.</summary>
    public JsonFields WithLevel(int level) => WithElement($"level {level}");

    /// <summary>The same object seen as a named part of the file (a level, a map element): field paths start from it.</summary>
    public JsonFields WithElement(string where) => new(_element, _file, where, "");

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

    public JsonFields Object(string name) => new(Required(name), _file, _where, PathOf(name));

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

    public JsonFields Element(JsonElement e, string name, int index) => new(e, _file, _where, $"{PathOf(name)}[{index}]");

    /// <summary>A list field's elements as plain numbers.</summary>
    public List<float> Floats(string name)
    {
        var elements = Array(name, required: true);
        var list = new List<float>(elements.Count);
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].ValueKind != JsonValueKind.Number || !elements[i].TryGetSingle(out var f) || !float.IsFinite(f))
                throw Fault($"{PathOf(name)}[{i}]", "must be a number");
            list.Add(f);
        }
        return list;
    }

    /// <summary>A list field's elements as texts.</summary>
    public List<string> Strings(JsonElement list, string path)
    {
        if (list.ValueKind != JsonValueKind.Array) throw Fault(path, "must be a list");
        var texts = new List<string>();
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.String) throw Fault($"{path}[{i}]", "must be a text");
            texts.Add(e.GetString()!);
            i++;
        }
        return texts;
    }

    private JsonElement Required(string name)
    {
        if (!_element.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) throw Fault(PathOf(name), "is missing");
        return v;
    }
}
