namespace FalseFloor.Tests;

/// <summary>Real processes of the game, killed by the operating system.</summary>
public sealed class KillsTests
{
    [Fact]
    public void A_purchase_killed_before_its_payout_is_delivered_once_at_the_next_start()
    {
        var output = new StringWriter();

        Assert.Equal(0, Program.Run(["kills", "--runs", "1", "--purchases", "3"], output));
        Assert.Contains("\"purchase_kills\":3,\"failed\":0", output.ToString());
    }
}
