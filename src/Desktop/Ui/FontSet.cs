/*
 * Finds font files by running fc-match, then loads each at a fixed set of pixel sizes into two
 * arrays that run parallel to Sizes. Text drawing asks Pick for the font that suits its pixel size
 * and weight. When no regular file is found or its smallest size does not load, Pick hands out
 * raylib's default font instead and Unload has nothing to free.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Parkway.Desktop.Ui;

/// <summary>
/// The system's TrueType font (asked of fontconfig) loaded at a few pixel sizes, regular and
/// bold; raylib's built-in font when none is found.
/// </summary>
internal sealed unsafe class FontSet
{
    /// <summary>
    /// Must stay in ascending order, as Pick takes the first entry that is large enough.
    /// </summary>
    private static readonly int[] Sizes = { 18, 32, 56, 96 };
    private readonly Font[] _regular = new Font[Sizes.Length];
    private readonly Font[] _bold = new Font[Sizes.Length];
    private readonly bool _loaded;

    public FontSet()
    {
        var regular = FindFile("DejaVu Sans");
        var bold = FindFile("DejaVu Sans:bold") ?? regular;
        if (regular == null)
        {
            Debug.LogWarning("No TrueType font found through fontconfig; texts use raylib's built-in font.");
            return;
        }
        var codepoints = Codepoints();
        // Pinned across all the loads, because raylib reads the codepoints through a raw pointer.
        fixed (int* cp = codepoints)
        {
            for (var i = 0; i < Sizes.Length; i++)
            {
                _regular[i] = Load(regular, Sizes[i], cp, codepoints.Length);
                // When both patterns lead to one file, the bold slot shares the regular font's
                // handle rather than loading it twice; Unload relies on this.
                _bold[i] = bold == regular ? _regular[i] : Load(bold!, Sizes[i], cp, codepoints.Length);
            }
        }
        _loaded = Raylib.IsFontValid(_regular[0]);
        if (!_loaded) Debug.LogWarning($"The font {regular} could not be loaded; texts use raylib's built-in font.");
    }

    /// <summary>False on raylib's built-in font, which has no arrows or other symbols past ASCII.</summary>
    public bool HasSymbols => _loaded;

    /// <summary>The loaded size nearest above what is asked (scaled down looks better than up).</summary>
    public Font Pick(float pixelSize, bool bold)
    {
        if (!_loaded) return Raylib.GetFontDefault();
        var set = bold ? _bold : _regular;
        // The 0.9 lets a font be stretched by up to about a ninth before the next size is taken:
        // 19 asks for 17.1 and gets 18, 21 asks for 18.9 and gets 32. Past the largest size, the
        // last font is scaled up.
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize * 0.9f) return set[i];
        return set[^1];
    }

    private static Font Load(string path, int size, int* codepoints, int count)
    {
        var font = Raylib.LoadFontEx(path.ToUtf8Buffer().AsPointer(), size, codepoints, count);
        if (Raylib.IsFontValid(font)) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Dashes, quotes, bullet, ellipsis, arrows, stars, tick and cross.</summary>
    private static readonly int[] Symbols = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715 };

    /// <summary>Printable ASCII, Latin-1 and the few symbols the screens use.</summary>
    private static int[] Codepoints()
    {
        // The gap from 127 to 159 holds only control codes. The list comes to 95 + 96 + 16 = 207
        // glyphs.
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(Symbols);
        return list.ToArray();
    }

    private static string? FindFile(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var path = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) { p.Kill(); return null; }
            // fc-match answers with its closest match even when the family is not installed, so
            // the path may be another font's; anything but an existing .ttf counts as not found.
            return path.Length > 0 && File.Exists(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Starting the process throws Win32Exception where fc-match is not installed, which
            // simply means no font here.
            return null;
        }
    }

    public void Unload()
    {
        if (!_loaded) return;
        for (var i = 0; i < Sizes.Length; i++)
        {
            // Equal texture ids mean a shared font, which must be unloaded only once.
            if (!ReferenceEquals(_bold, _regular) && _bold[i].Texture.Id != _regular[i].Texture.Id) Raylib.UnloadFont(_bold[i]);
            Raylib.UnloadFont(_regular[i]);
        }
    }
}
