/*
 * Checks the order in which the data folder is chosen, with an empty command-line value counting
 * as none.
 */
using Xunit;

namespace Parkway.Platform.Tests.Store;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("cli", "env", "cli")]
    [InlineData(null, "env", "env")]
    [InlineData("", "env", "env")]
    [InlineData(null, null, "local")]
    public void CommandLineThenEnvironmentThenTheUsersLocalDataFolder(string? cli, string? env, string expected)
    {
        // The variable belongs to the whole process, so its value is kept here and put back in the
        // finally block even when an assertion fails.
        var before = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        var root = Path.Combine(Path.GetTempPath(), "parkway-folders");
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, env == null ? null : Path.Combine(root, env));
            // Null and empty go through unchanged, since joining an empty string to root would
            // give root, a real path.
            var resolved = DataFolder.Resolve(cli == null || cli.Length == 0 ? cli : Path.Combine(root, cli));
            var local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "parkway");
            Assert.Equal(expected == "local" ? local : Path.Combine(root, expected), resolved);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, before);
        }
    }
}
