using System.Text;

namespace Parkway.Desktop.Ui;

/// <summary>
/// For raylib's built-in font, which cannot draw them: arrows become words ("← → or A D"
/// reads "Left Right or A D"). Each text is rewritten once and the result kept, so a label
/// that stays the same costs nothing per frame.
/// </summary>
internal sealed class SymbolWords
{
    private readonly Dictionary<string, string> _made = new(StringComparer.Ordinal);

    public string For(string value)
    {
        if (_made.TryGetValue(value, out var done)) return done;
        done = Rewrite(value);
        if (_made.Count > 4096) _made.Clear();
        _made[value] = done;
        return done;
    }

    public static string Rewrite(string value)
    {
        var sb = new StringBuilder(value.Length + 16);
        foreach (var c in value)
        {
            switch (c)
            {
                case '←': sb.Append("Left"); break;
                case '→': sb.Append("Right"); break;
                case '↑': sb.Append("Up"); break;
                case '↓': sb.Append("Down"); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }
}
