namespace FalseFloor.Tests;

public sealed class ScriptStepsTests : StageTest
{
    /// <summary>
    /// A reaction written on the next line must come as soon as the steps before it are done, or nothing on a clock (ice that
    /// gives way, a beetle's turn) could be timed from a script.
    /// </summary>
    [Fact]
    public void Each_steps_line_takes_only_the_time_of_its_steps()
    {
        Open("P...................................|#");
        int frames = 0;
        void Count() => frames++;
        Driver.FrameEnded += Count;
        var output = new StringWriter();

        Script.Parse("""
            steps right for 0.5
            steps wait 0.5
            steps left for 0.5
            """).Play(Driver, output);
        Driver.FrameEnded -= Count;

        Assert.InRange(frames / (float)Time.FramesPerSecond, 1.5f, 1.7f);
        Assert.Equal(3, output.ToString().Split('\n').Count(line => line.StartsWith("stood short of the goal after the last step")));
    }
}
