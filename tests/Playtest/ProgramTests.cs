/*
 * Runs the command line's play command in-process on a temporary script and judges it by exit code
 * and printed text. Code 0 means the script played through, 1 that a step failed or could not be
 * read, and 2 that an option was wrong. The last test covers two copies sharing a data folder.
 */
namespace FalseFloor.Tests;

public sealed class ProgramTests : IDisposable
{
    readonly string _script = Path.GetTempFileName();

    public void Dispose() => File.Delete(_script);

    [Theory]
    [InlineData("# A comment\nuntil Main\nkey tap Space", "--window 540x960", 0, "\"scenes\":[\"Main\"]")]
    [InlineData("wait 0.1\nclick Nothing", "", 1, ":2: click Nothing")]
    [InlineData("expect Nothing", "", 1, "not showing")]
    [InlineData("key tap 3", "", 1, "'3' is not a key")]
    [InlineData("dance", "", 1, "Unknown step")]
    [InlineData("mic 0.4", "", 1, "Write mic, a loudness")]
    [InlineData("mic loud for 1", "", 1, "'loud' is not a loudness")]
    [InlineData("mic 2 for 1", "", 1, "'2' is not a loudness")]
    [InlineData("", "--window 0x0", 2, "--window takes a size")]
    [InlineData("", "--seed", 2, "--seed needs a value")]
    [InlineData("", "--now soon", 2, "not a valid value for --now")]
    [InlineData("", "--language German", 2, "--language takes a tag")]
    [InlineData("", "--fast", 2, "Unknown option")]
    public void Play_reports_how_it_went_and_ends_with_json(string script, string options, int exitCode, string said)
    {
        File.WriteAllText(_script, script);
        var output = new StringWriter();

        // Dropping empty entries matters for the cases without options, which would otherwise pass
        // an empty argument.
        Assert.Equal(exitCode, Program.Run(["play", _script, .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries)], output));
        Assert.Contains(said, output.ToString());
        // The last line must be JSON after a failure too. Trimming first keeps the final line
        // break from making that line empty.
        Assert.StartsWith("{", output.ToString().TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_the_folder_alone()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(_script, "wait 0.1");
        var output = new StringWriter();
        // An exclusive handle on the lock file plays the part of the first copy.
        using (new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.NotEqual(0, Program.Run(["play", _script, "--data-dir", folder], output));
            Assert.Contains("Another copy of the game is already using the data folder", output.ToString());
            // The refused run must not have written anything beside the lock.
            Assert.Equal(["lock"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }

        // The lock file still exists, but its handle is closed, so it is the open handle that
        // keeps a copy out.
        Assert.Equal(0, Program.Run(["play", _script, "--data-dir", folder], output));
        Directory.Delete(folder, recursive: true);
    }
}
