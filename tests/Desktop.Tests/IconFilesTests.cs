/*
 * Has the icon writer fill a temporary folder, then checks the three results in different ways.
 * The PNG goes through raylib's own loader, while the ICO and ICNS containers are walked byte by
 * byte against their headers.
 */
using System.Buffers.Binary;
using Parkway.Desktop.Release;

namespace Parkway.Desktop.Tests;

public sealed class IconFilesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is created by the write under test, so it may be missing here if that failed
        // early.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_icon_files_hold_pictures_an_image_reader_takes()
    {
        IconFiles.Write(_dir);

        var image = Raylib_cs.Raylib.LoadImage(Path.Combine(_dir, "parkway.png"));
        Assert.Equal((256, 256), (image.Width, image.Height));
        Raylib_cs.Raylib.UnloadImage(image);

        var ico = File.ReadAllBytes(Path.Combine(_dir, "parkway.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        for (var i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes each after a 6-byte header, so entry 1 starts at byte
            // 22.
            var entry = ico.AsSpan(6 + (16 * i));
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            Assert.True(offset + length <= ico.Length);
            // 0x89 is the first byte of the PNG signature.
            Assert.Equal(0x89, ico[offset]);
        }

        var icns = File.ReadAllBytes(Path.Combine(_dir, "parkway.icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
    }
}
