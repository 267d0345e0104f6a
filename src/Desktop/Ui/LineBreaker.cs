namespace Parkway.Desktop.Ui;

/// <summary>
/// Breaks UTF-8 text into lines no wider than a width, at spaces, greedily: a word that does
/// not fit on its own still gets a line. Works in the text's own buffer (a terminator is put
/// in and taken out to measure a candidate line), so breaking allocates nothing; the lines
/// go to a sink as byte ranges.
/// </summary>
internal static class LineBreaker
{
    private const byte Space = (byte)' ';
    private const byte NewLine = (byte)'\n';
    private const byte Return = (byte)'\r';

    /// <summary>Breaks text[0..length) (the buffer has room for one more byte); paragraphs end at "\n".</summary>
    public static void Break<TMeasure>(byte[] text, int length, float width, ref TMeasure measure, List<(int From, int To)> lines)
        where TMeasure : struct, ILineMeasure
    {
        lines.Clear();
        var start = 0;
        for (var i = 0; i <= length; i++)
        {
            if (i < length && text[i] != NewLine) continue;
            var end = i > start && text[i - 1] == Return ? i - 1 : i;
            Paragraph(text, start, end, width, ref measure, lines);
            start = i + 1;
        }
    }

    private static void Paragraph<TMeasure>(byte[] text, int start, int end, float width, ref TMeasure measure, List<(int From, int To)> lines)
        where TMeasure : struct, ILineMeasure
    {
        var lineStart = start;
        var lineEnd = -1;
        var at = start;
        while (true)
        {
            var wordEnd = at;
            while (wordEnd < end && text[wordEnd] != Space) wordEnd++;
            if (lineEnd >= 0 && Width(text, lineStart, wordEnd, ref measure) > width)
            {
                lines.Add((lineStart, lineEnd));
                lineStart = at;
            }
            lineEnd = wordEnd;
            if (wordEnd >= end) break;
            at = wordEnd + 1;
        }
        lines.Add((lineStart, lineEnd < 0 ? start : lineEnd));
    }

    private static float Width<TMeasure>(byte[] text, int from, int to, ref TMeasure measure)
        where TMeasure : struct, ILineMeasure
    {
        var kept = text[to];
        text[to] = 0;
        var w = measure.Measure(text, from);
        text[to] = kept;
        return w;
    }
}
