/*
 * Compares the trimmed hint of each basic stage with the English text that the database returns
 * for its number.
 */
using FalseFloor.Databases;

namespace FalseFloor.Tests;

public sealed class ShippedHintTests : GameTest
{
    [Fact]
    public void The_database_holds_the_hint_of_every_basic_stage_that_must_have_one()
    {
        foreach (var stage in Resources.LoadAll<StageDefinition>(AssetPath.STAGE_PATH))
        {
            int number = int.Parse(stage.Name.Split(' ')[^1]);
            // Null stands for a stage below the first hinted one; from there on an empty hint
            // fails.
            string? expected = number < StageHints.FirstHintedStage ? null : stage.Hint.Trim();

            Assert.False(expected == "", $"{stage.Name} needs a hint line.");
            Assert.Equal(expected, GameDatabase.GetHintText(number, GameMode.Basic)?.english);
        }
    }
}
