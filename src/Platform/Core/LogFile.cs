using System.Globalization;

namespace Parkway.Platform;

/// <summary>
/// The log file: every line stamped with the date, the time and its level; at 1 MB it rolls
/// over, parkway.log becoming parkway.log.1 and so on, and only the last three old ones stay.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long RollBytes = 1024 * 1024;
    public const int KeptOld = 3;

    private readonly string _path;
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private long _length;
    private const string Stamp = "yyyy-MM-dd HH:mm:ss.fff";
    private const int StampLength = 23;
    private char[] _line = new char[256];

    private LogFile(string path) => _path = path;

    /// <summary>The log at a path, rolled first when it is already full; null with a reason when it cannot be opened.</summary>
    public static LogFile? Open(string path, out string? problem)
    {
        var log = new LogFile(path);
        problem = log.Reopen();
        return problem == null ? log : null;
    }

    public void Write(string level, string message)
    {
        var now = DateTime.Now;
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                var length = Compose(now, level, message);
                _writer.WriteLine(_line.AsSpan(0, length));
                // Near enough: a byte a character, and no line of ours is long.
                _length += length + 1;
                if (_length >= RollBytes) Reopen();
            }
            catch (IOException)
            {
                // A full disk loses log lines, never the game.
            }
        }
    }

    /// <summary>The stamped line in a buffer kept from line to line, so a line logged in play builds no string.</summary>
    private int Compose(DateTime now, string level, string message)
    {
        var need = StampLength + level.Length + message.Length + 4;
        if (_line.Length < need) _line = new char[Math.Max(need, _line.Length * 2)];
        var span = _line.AsSpan();
        now.TryFormat(span, out var n, Stamp, CultureInfo.InvariantCulture);
        n += Put(span[n..], " [");
        n += Put(span[n..], level);
        n += Put(span[n..], "] ");
        n += Put(span[n..], message);
        return n;
    }

    private static int Put(Span<char> to, string text)
    {
        text.CopyTo(to);
        return text.Length;
    }

    private string? Reopen()
    {
        _writer?.Dispose();
        _writer = null;
        try
        {
            if (File.Exists(_path) && new FileInfo(_path).Length >= RollBytes) Roll();
            var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _length = stream.Length;
            _writer = new StreamWriter(stream) { AutoFlush = true };
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private void Roll()
    {
        try
        {
            File.Delete(Old(KeptOld));
            for (var n = KeptOld - 1; n >= 1; n--)
                if (File.Exists(Old(n))) File.Move(Old(n), Old(n + 1), overwrite: true);
            File.Move(_path, Old(1), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another run holding the file open where that forbids a rename: it grows a little longer.
        }
    }

    private string Old(int n) => _path + "." + n.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
