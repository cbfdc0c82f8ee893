/*
 * Checks two choices made by CacheManager: the colour theme for a stage number and the asset
 * behind the default skin. Each test launches with its own content or preset and then asks the
 * shared instance.
 */
using DataChallages;

namespace FalseFloor.Tests;

public sealed class CacheManagerTests : GameTest
{
    [Fact]
    public void Themes_change_every_ten_stages_and_wrap_unless_switched_off()
    {
        static (string, string) Theme(int key) => ($"tables/SODataColor/Test{key}.yaml", $"{{type: ThemeData, indexLevel: {key}}}");
        LaunchWithContent(Theme(0), Theme(1), Theme(2));
        // Counts the themes from the loaded assets, so the wrap-around is tested correctly however
        // many there are.
        int count = Resources.LoadAll<ThemeData>("SODataColor").Max(theme => theme.IndexLevel) + 1;
        int ThemeOf(int stage) => CacheManager.Instance.GetThemeDataByStageId(stage)!.IndexLevel;
        // Stage 11 would have theme 1, but stays at 0 while the switch is off.
        Assert.Equal(0, ThemeOf(11));

        RemoteConfigValue.ChangeColorEnabled = true;

        // The index is (stage - 1) / 10, wrapped at the count: stage 10 gives 0, 11 gives 1, and
        // count * 10 + 15 gives count + 1, which wraps to 1. Stage 0 also gives 0.
        Assert.Equal([0, 0, 0, 1, count - 1, 1], new[] { 0, 1, 10, 11, count * 10, count * 10 + 15 }.Select(ThemeOf));
    }

    [Theory]
    [InlineData(null, "Mummy")]
    [InlineData("christmas", "MummyChristmas")]
    public void The_default_skin_follows_the_fetched_festival(string? preset, string asset)
    {
        new GameSetup { Preset = preset }.Launch(Driver);

        Assert.Equal(asset, CacheManager.Instance.DictionaryDataSkins["Mummy"].GetRawId());
    }
}
