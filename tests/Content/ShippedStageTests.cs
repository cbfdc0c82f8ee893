/*
 * Runs the program's own stages and hints commands in this process and takes a zero exit code as a
 * pass.
 */
namespace FalseFloor.Tests;

public sealed class ShippedStageTests
{
    [Fact]
    public void EveryRouteWinsAndEveryNaivePlayFails() => AssertPasses("stages");

    [Fact]
    public void NoHintPictureIsMissingOrStale() => AssertPasses("hints", "--check");

    static void AssertPasses(params string[] arguments)
    {
        var output = new StringWriter();

        int exitCode = Program.Run(arguments, output);

        // Lines that start with ok are dropped, so a failure shows only the complaints.
        var complaints = output.ToString().Split('\n').Where(line => !line.StartsWith("ok", StringComparison.Ordinal));
        Assert.True(exitCode == 0, string.Join('\n', complaints));
    }
}
