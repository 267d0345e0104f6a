namespace Parkway.Platform.Tests.Core;

/// <summary>A shared, ordered record of callbacks across several probes.</summary>
internal sealed class CallLog
{
    public readonly List<string> Lines = new();
    public void Add(string line) => Lines.Add(line);
    public int IndexOf(string line) => Lines.IndexOf(line);
    public int Count(string line)
    {
        var n = 0;
        foreach (var l in Lines) if (l == line) n++;
        return n;
    }
}
