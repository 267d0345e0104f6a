using System.Buffers.Binary;

namespace Parkway.Desktop.Release;

/// <summary>
/// The icon as the three platforms want it: a PNG, a Windows .ico and a macOS .icns, each
/// holding PNG pictures (both formats take PNG entries), all painted by <see cref="AppIcon"/>.
/// </summary>
internal static class IconFiles
{
    public const string Name = "parkway";

    /// <summary>Writes parkway.png (256 px), parkway.ico and parkway.icns into a folder.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pictures = new Dictionary<int, byte[]>();
        foreach (var size in AppIcon.Sizes) pictures[size] = PngFile.Encode(AppIcon.Paint(size));
        File.WriteAllBytes(Path.Combine(folder, Name + ".png"), pictures[256]);
        File.WriteAllBytes(Path.Combine(folder, Name + ".ico"), Ico(pictures));
        File.WriteAllBytes(Path.Combine(folder, Name + ".icns"), Icns(pictures));
    }

    /// <summary>ICONDIR, one ICONDIRENTRY per size up to 256 (a 0 means 256), then the PNGs.</summary>
    private static byte[] Ico(Dictionary<int, byte[]> pictures)
    {
        var sizes = AppIcon.Sizes.Where(s => s <= 256).ToArray();
        using var ico = new MemoryStream();
        var head = new byte[6 + (16 * sizes.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)sizes.Length);
        var offset = head.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            var entry = head.AsSpan(6 + (16 * i));
            entry[0] = (byte)(sizes[i] % 256);
            entry[1] = (byte)(sizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pictures[sizes[i]].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += pictures[sizes[i]].Length;
        }
        ico.Write(head);
        foreach (var size in sizes) ico.Write(pictures[size]);
        return ico.ToArray();
    }

    /// <summary>"icns", the file's length, then typed entries of PNG data.</summary>
    private static byte[] Icns(Dictionary<int, byte[]> pictures)
    {
        var types = new (string Type, int Size)[] { ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512) };
        using var icns = new MemoryStream();
        var total = 8 + types.Sum(t => 8 + pictures[t.Size].Length);
        WriteEntryHead(icns, "icns", total);
        foreach (var (type, size) in types)
        {
            WriteEntryHead(icns, type, 8 + pictures[size].Length);
            icns.Write(pictures[size]);
        }
        return icns.ToArray();
    }

    private static void WriteEntryHead(Stream s, string type, int length)
    {
        var head = new byte[8];
        for (var i = 0; i < 4; i++) head[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), length);
        s.Write(head);
    }
}
