/*
 * Tests weighted draws in two ways: by many rolls on the shipped tables, and by passing exact
 * numbers to a small table made for the case. CreateDraw launches the game and then spawns the
 * slot machine component on a table, so UseTable comes before it when a table is to be replaced.
 */
namespace FalseFloor.Tests;

public sealed class WeightedDrawTests : DrawTest
{
    const int Draws = 20_000;

    [Theory]
    [InlineData("LuckySpin", "SlotMachineControllerGacha2")]
    [InlineData("LuckyGacha", "SlotMachineControllerGacha")]
    public void A_seeded_run_matches_the_weights_of_the_shipped_table(string table, string component)
    {
        var draw = CreateDraw(table, component);
        var entries = Resources.Load<SO_SlotItemData>($"draws/{table}").SlotItemDatas;
        double total = entries.Sum(entry => entry.ratio);

        var drawn = Enumerable.Range(0, Draws).Select(_ => draw.Roll()).ToList();

        // With 20,000 draws the standard deviation of a share is at most about 0.0035, so 0.01
        // leaves room for chance. Fewer draws would need a wider tolerance.
        Assert.All(entries, entry => Assert.Equal(entry.ratio / total, drawn.Count(item => item == entry) / (double)Draws, 0.01));
        Assert.DoesNotContain(drawn, entry => entry.ratio == 0);
    }

    /// <summary>
    /// The bands are half-open: Nope holds 0 to 4, Hat has no width and Skin holds 5 to 9. Skipping
    /// Nope moves Skin down to 0, while 10 lies past the end and gives NopeNotToday with a log
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(4, null, SlotItemType.Nope)]
    [InlineData(5, null, SlotItemType.Skin)]
    [InlineData(0, SlotItemType.Nope, SlotItemType.Skin)]
    [InlineData(10, null, SlotItemType.NopeNotToday)]
    public void A_bound_belongs_to_the_next_entry_and_a_miss_pays_nothing(int number, SlotItemType? skipped, SlotItemType expected)
    {
        UseTable("LuckySpin", "{type: Nope, ratio: 5}", "{type: Hat, ratio: 0}", "{type: Skin, ratio: 5}");

        var entry = CreateDraw("LuckySpin").GetItemNameByRandomNumber(number, skipped is { } type ? [type] : []);

        Assert.Equal(expected, entry.Type);
        Assert.Equal(expected == SlotItemType.NopeNotToday, Driver.HasLogged("Failed to find item by RNG. Random number: 10"));
    }

    [Fact]
    public void What_cannot_be_paid_is_never_drawn()
    {
        var draw = CreateDraw("LuckySpin", hatsEnabled: false);
        var candidates = draw.GetPossibleSkins().ConvertAll(skin => skin.Id);
        Assert.Superset(new HashSet<string> { "Frog", "Penguin", "Alien", "Robot", "Dragon" }, candidates.ToHashSet());
        Assert.Empty(candidates.Intersect(["Mummy", "Luchador", "Santa"]));
        candidates.ForEach(UserCharacterSkin.GiveSkin);

        var kinds = Enumerable.Range(0, 500).Select(_ => draw.Roll().Type).ToHashSet();

        Assert.Empty(kinds.Intersect([SlotItemType.Skin, SlotItemType.Hat]));
        // A logged miss here would mean that the rolled numbers still range over the weights of
        // kinds that were left out.
        Assert.False(Driver.HasLogged("Failed to find item by RNG"));
    }

    SlotMachineControllerBase CreateDraw(string table, string component = "SlotMachineControllerGacha2", bool hatsEnabled = true)
    {
        new GameSetup { Remote = { [RemoteConfigKey.hat_enable] = hatsEnabled ? 1 : 0 } }.Launch(Driver);
        return Spawn($"{component}: {{slotItemData: draws/{table}}}").RequireComponent<SlotMachineControllerBase>();
    }
}
