/*
 * Checks the rolling log file, first through LogFile itself and then through Debug.Log with a
 * prepared line. xUnit creates a new instance of the class for each test, so each test gets its
 * own directory from the constructor and Dispose removes it with everything in it. Each test
 * finishes with its log before it reads the files back.
 */
using Xunit;

namespace Parkway.Platform.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "parkway-log-" + Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_log_rolls_at_a_megabyte_and_keeps_the_last_three_old_ones()
    {
        var path = Path.Combine(_dir, "parkway.log");
        using (var log = LogFile.Open(path, out var problem)!)
        {
            Assert.Null(problem);
            // A line is these 200 letters after a 31-character time and level, the number and a
            // space: a little over the 230 bytes the loop counts with.
            var text = new string('x', 200);
            // Five and a half megabytes of lines: five roll-overs, of which three old logs remain.
            for (var i = 0; i < 5.5 * LogFile.RollBytes / 230; i++) log.Write("info", i + " " + text);
        }

        var files = Directory.GetFiles(_dir).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "parkway.log", "parkway.log.1", "parkway.log.2", "parkway.log.3" }, files);
        // The slack of 1024 leaves room for the line that crosses the limit.
        foreach (var f in Directory.GetFiles(_dir)) Assert.True(new FileInfo(f).Length < LogFile.RollBytes + 1024, f);
        // The newest lines are in the current log, the oldest kept ones in .3.
        var newest = int.Parse(File.ReadLines(path).Last().Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture);
        // Splitting on spaces gives date, time, level and then the loop number, hence index 3.
        var oldest = int.Parse(File.ReadLines(path + ".3").First().Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(newest > oldest);
    }

    [Fact]
    public void A_full_log_left_by_an_earlier_run_rolls_when_opened_and_every_line_has_a_time_and_a_level()
    {
        var path = Path.Combine(_dir, "parkway.log");
        // A file of exactly RollBytes already counts as full.
        File.WriteAllText(path, new string('y', (int)LogFile.RollBytes));
        using (var log = LogFile.Open(path, out _)!) log.Write("warn", "hello");

        Assert.Equal(LogFile.RollBytes, new FileInfo(path + ".1").Length);
        var line = Assert.Single(File.ReadAllLines(path));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[warn\] hello$", line);
    }

    [Fact]
    public void A_prepared_line_logs_its_exact_words_to_the_file_and_the_recent_lines_and_builds_nothing()
    {
        var path = Path.Combine(_dir, "parkway.log");
        var quiet = Debug.Quiet;
        Debug.Quiet = true;
        Debug.OpenLogFile(path);
        try
        {
            var line = Debug.Prepare("Save point <1.5, 0, 3>");
            // Logged once before measuring, so that one-time work is not counted.
            Debug.Log(line);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) Debug.Log(line);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal("[info] Save point <1.5, 0, 3>", Debug.Recent[^1]);
            // A line longer than the file's buffer is written whole.
            Debug.Log(new string('z', 1000));
        }
        finally
        {
            // Debug is shared by the whole process, so it is pointed away from this test's file
            // before that file is read and deleted.
            Debug.OpenLogFile(Path.Combine(_dir, "gone", "parkway.log"));
            Debug.Quiet = quiet;
        }
        var lines = File.ReadAllLines(path);
        // One line before measuring, 100 in the loop and the long one.
        Assert.Equal(102, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[info\] Save point <1\.5, 0, 3>$", lines[0]);
        Assert.EndsWith("[info] " + new string('z', 1000), lines[^1]);
    }
}
