/*
 * Checks a key-value store that keeps whole numbers and texts in one file inside a folder.
 * PrefsStore is static, so the constructor, which xUnit runs before each test, blanks the engine,
 * and Dispose detaches the store from its temporary folder afterwards. The tests set values, save
 * them through an engine frame or Flush, then call Open on the same folder again so that reads
 * come from disk. Others plant a broken file or a blocking folder and check what is moved aside
 * and that saving still works.
 */
using Parkway.Platform.Tests.Core;
using Xunit;

namespace Parkway.Platform.Tests.Store;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public PrefsStoreTests() => EngineFixture.Blank();

    public void Dispose()
    {
        // The hook and the opened folder are static and outlive this instance, so a throwing hook
        // left behind would reach the next test's save. The store lets go of the folder before the
        // folder is deleted.
        PrefsStore.BeforeRename = null;
        PrefsStore.Open(null);
        _folder.Dispose();
    }

    [Fact]
    public void IntsAndTextsRoundTripThroughTheFileIncludingTheEmptyKey()
    {
        PrefsStore.Open(_folder.Path);
        PrefsStore.SetInt("UnlockedLevels", 7);
        PrefsStore.SetInt("", 3);
        PrefsStore.SetString("c2", "Unlock");
        PrefsStore.SetString("note", "ünïcode \"quoted\"");
        PrefsStore.SetInt("min", int.MinValue);
        // No Flush is called here: one engine frame is enough to write the pending changes and
        // clear IsDirty.
        Engine.Frame(EngineFixture.Dt);
        Assert.False(PrefsStore.IsDirty);

        PrefsStore.Open(_folder.Path);
        Assert.Equal(7, PrefsStore.GetInt("UnlockedLevels"));
        Assert.Equal(3, PrefsStore.GetInt(""));
        Assert.Equal("Unlock", PrefsStore.GetString("c2"));
        Assert.Equal("ünïcode \"quoted\"", PrefsStore.GetString("note"));
        Assert.Equal(int.MinValue, PrefsStore.GetInt("min"));
        Assert.True(PrefsStore.HasKey(""));
        // Keys are matched by case, so the value stored under "UnlockedLevels" does not answer for
        // this spelling.
        Assert.False(PrefsStore.HasKey("unlockedlevels"));
    }

    [Fact]
    public void ReadsWithAndWithoutDefault()
    {
        PrefsStore.Open(null);
        PrefsStore.SetInt("n", 4);
        PrefsStore.SetString("s", "x");
        // An absent key gives 0 or the caller's default, here 5; a present key gives its stored 4
        // even when 9 is passed as default.
        Assert.Equal((0, 5, 4, 4), (PrefsStore.GetInt("absent"), PrefsStore.GetInt("absent", 5), PrefsStore.GetInt("n"), PrefsStore.GetInt("n", 9)));
        Assert.Equal(("", "d", "x"), (PrefsStore.GetString("absent"), PrefsStore.GetString("absent", "d"), PrefsStore.GetString("s", "d")));
        // A key of the other kind reads as absent for this read.
        Assert.Equal((0, ""), (PrefsStore.GetInt("s"), PrefsStore.GetString("n")));
        Assert.False(PrefsStore.HasKey("absent"));
    }

    [Fact]
    public void WriteInterruptedBeforeTheRenameKeepsTheLastGoodFile()
    {
        PrefsStore.Open(_folder.Path);
        PrefsStore.SetInt("UnlockedLevels", 4);
        PrefsStore.Flush();
        PrefsStore.SetInt("UnlockedLevels", 5);
        // The hook throws before the new file takes the old one's name. Flush has to swallow the
        // exception, since nothing here would catch it.
        PrefsStore.BeforeRename = () => throw new IOException("power cut");
        PrefsStore.Flush();
        PrefsStore.BeforeRename = null;

        // Opening again drops the 5 held in memory and reads the file, which still holds the 4
        // from the first Flush.
        PrefsStore.Open(_folder.Path);
        Assert.Equal(4, PrefsStore.GetInt("UnlockedLevels"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    /// <summary>
    /// Valid JSON is not enough: the top level must be an object, and flags, fractions and nested
    /// objects are refused as values. 9999999999 fails because it is above int.MaxValue,
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("truncated", "{\"UnlockedLevels\": 5, \"c1\": \"Unl")]
    [InlineData("empty", "")]
    [InlineData("not json", "progress: lots")]
    [InlineData("a list", "[1, 2]")]
    [InlineData("a flag", "{\"GameSound\": true}")]
    [InlineData("a fraction", "{\"UnlockedLevels\": 2.5}")]
    [InlineData("too large", "{\"UnlockedLevels\": 9999999999}")]
    [InlineData("nested", "{\"c1\": {\"x\": 1}}")]
    public void CorruptFileIsMovedAsideWithOneLineAndTheStoreStartsFromDefaults(string what, string content)
    {
        var path = _folder.File(PrefsStore.FileName);
        File.WriteAllText(path, content);
        // The log may already hold lines from earlier work, so its length is noted and just the
        // lines added by Open are counted.
        var mark = Debug.Recent.Count;

        PrefsStore.Open(_folder.Path);

        var aside = Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".corrupt-*");
        Assert.True(aside.Length == 1, what);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.False(File.Exists(path));
        Assert.False(PrefsStore.HasKey("UnlockedLevels"));
        var lines = Debug.Recent.GetRange(mark, Debug.Recent.Count - mark);
        Assert.Single(lines);
        Assert.Contains(path, lines[0]);
        Assert.Contains(aside[0], lines[0]);

        PrefsStore.SetInt("UnlockedLevels", 1);
        PrefsStore.Flush();
        PrefsStore.Open(_folder.Path);
        Assert.Equal(1, PrefsStore.GetInt("UnlockedLevels"));
    }

    [Fact]
    public void SecondCorruptFileInTheSameSecondIsMovedAsideToo()
    {
        var path = _folder.File(PrefsStore.FileName);
        File.WriteAllText(path, "first");
        PrefsStore.Open(_folder.Path);
        // This file has the same name as the one just moved aside, so the second move needs a
        // different target name or one of the two would be lost.
        File.WriteAllText(path, "second");
        PrefsStore.Open(_folder.Path);
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "*.corrupt-*").Length);
        PrefsStore.SetInt("a", 1);
        PrefsStore.Flush();
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void BadTextEncodingIsCorruptButAByteOrderMarkIsNot()
    {
        var path = _folder.File(PrefsStore.FileName);
        // The bytes spell a well-formed object with one text value, except that 0xFF and 0xFE
        // cannot occur in UTF-8. The encoding alone makes the file corrupt.
        File.WriteAllBytes(path, [(byte)'{', (byte)'"', (byte)'c', (byte)'"', (byte)':', (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)'}']);
        PrefsStore.Open(_folder.Path);
        Assert.Single(Directory.GetFiles(_folder.Path, "*.corrupt-*"));

        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"Tutorial\": 1}"u8.ToArray()]);
        PrefsStore.Open(_folder.Path);
        Assert.Equal(1, PrefsStore.GetInt("Tutorial"));
        // The count is still one, left from the first half, so the file with the byte order mark
        // was not moved.
        Assert.Single(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AFolderHoldingTheTempFileNameIsSetAsideAndSavingGoesOn()
    {
        var tmp = _folder.File(PrefsStore.FileName + ".tmp");
        Directory.CreateDirectory(tmp);
        // The file inside makes the folder non-empty, so a plain delete would fail. It must also
        // survive, because the store did not create it.
        File.WriteAllText(Path.Combine(tmp, "inside"), "someone else's");
        PrefsStore.Open(_folder.Path);
        PrefsStore.SetInt("UnlockedLevels", 4);
        PrefsStore.Flush();

        Assert.False(PrefsStore.IsDirty);
        Assert.False(Directory.Exists(tmp));
        var aside = Assert.Single(Directory.GetDirectories(_folder.Path, PrefsStore.FileName + ".tmp.stale-*"));
        Assert.True(File.Exists(Path.Combine(aside, "inside")));
        PrefsStore.Open(_folder.Path);
        Assert.Equal(4, PrefsStore.GetInt("UnlockedLevels"));
    }
}
