namespace FalseFloor.Tests;

public sealed class ShippedContentTests : GameTest
{
    [Fact]
    public void Every_content_file_loads()
    {
        var problems = ContentCheck.Run();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
