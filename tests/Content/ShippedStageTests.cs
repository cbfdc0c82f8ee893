namespace FalseFloor.Tests;

public sealed class ShippedStageTests
{
    [Fact]
    public void EveryRouteWinsAndEveryNaivePlayFails()
    {
        var output = new StringWriter();

        int exitCode = Program.Run(["stages"], output);

        var complaints = output.ToString().Split('\n').Where(line => !line.StartsWith("ok", StringComparison.Ordinal));
        Assert.True(exitCode == 0, string.Join('\n', complaints));
    }
}
