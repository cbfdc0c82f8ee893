/*
 * Checks the skin and hat data, who counts as the owner of a skin, and how the worn skin and hat
 * reach the pictures on screen. Data tests read the loaded tables, while the others spawn objects
 * from short YAML descriptions, step the game and compare picture addresses. Ownership and the
 * worn items are kept in UserCharacterSkin, so a change made there has to show on figures that
 * already exist.
 */
using static KestrineGames.Platformer.SO_DefineSkin;

namespace FalseFloor.Tests;

public sealed class SkinTests : GameTest
{
    const string Screen = "{rect: {anchor: fill}, Canvas: {}}";

    [Fact]
    public void Every_challenge_skin_has_a_condition_and_everything_for_sale_has_a_price()
    {
        Assert.All(Resources.LoadAll<SO_DefineSkin>(AssetPath.SKIN_PATH), skin =>
        {
            // Comparing two booleans checks both directions: a challenge skin without a condition
            // fails, and so does a condition on any other skin.
            Assert.Equal(skin.AcquireMethod == AcquireMethodEnum.Challenge, skin.QuestUnlock is not null);
            // Tests the flag rather than equality, so a skin sold for money and obtainable in
            // another way needs a price too.
            Assert.Equal(skin.AcquireMethod.HasFlag(AcquireMethodEnum.Money), skin.Cost > 0);
            Assert.Equal(skin.AcquireMethod == AcquireMethodEnum.Free, UserCharacterSkin.HasSkin(skin));
        });
        Assert.All(Resources.LoadAll<HatSkinData>(), hat => Assert.Equal(hat.AcquireMethod == AcquireMethodEnum.Money, hat.Cost > 0));
    }

    [Fact]
    public void A_met_condition_owns_only_a_pure_challenge_skin()
    {
        string pharaoh = Resources.Content.Require("tables/SODataSkin/Pharaoh.yaml").ReadText();
        // Mixed is a copy of Pharaoh that can also be had through an ad. It gets its own condition
        // file, so its acquire methods are what should keep it from being owned.
        LaunchWithContent(
            ("tables/SODataSkin/Mixed.yaml", pharaoh.Replace("Challenge", "[Challenge, RewardedAd]", StringComparison.Ordinal)),
            ("tables/SODataSkin/SkinUnlockConditions/Mixed.yaml", "type: DefaultSkinUnlock"));
        UserStageProgress.CompleteStage(Skin("Pharaoh").QuestUnlock!.GetRequiredValue(), GameMode.Basic);

        Assert.True(UserCharacterSkin.HasSkin(Skin("Pharaoh")));
        // The lookup by id sees what was given to the player, while the lookup by definition above
        // also accepts a met condition. Meeting the condition therefore does not store the skin as
        // given.
        Assert.False(UserCharacterSkin.HasSkin("Pharaoh"));
        Assert.False(UserCharacterSkin.HasSkin(Skin("Mixed")));
    }

    [Theory]
    [InlineData("Ninja", "Unlock: Play for 30 minutes")]
    [InlineData("Frog", "Unlock: Jump 300 times")]
    [InlineData("Robot", "Robot")]
    public void The_label_states_the_condition(string id, string label) => Assert.Equal(label, Skin(id).GetLabelText());

    [Fact]
    public void What_is_given_and_worn_survives_a_kill_and_dresses_the_figure_and_the_goal()
    {
        new GameSetup { Stage = 4 }.Launch(Driver);
        UserCharacterSkin.GiveSkin("Pirate");
        UserCharacterSkin.GiveHat("hat_fez");
        UserCharacterSkin.SetCurrentSkin("Pirate");
        UserCharacterSkin.SetCurrentHat("hat_fez");
        // A trial skin is set last on purpose: after the kill the figure must wear Pirate and not
        // Cat.
        UserCharacterSkin.SetTrialSkin("Cat");
        Assert.Contains("\"unlock_level\":4", Assert.Single(GameSetup.Events("Skin_hat_fez_Unlock")));

        Driver.Kill();
        Driver.Launch();
        var model = Spawn("use: character/Model");
        var door = Spawn("use: stage/Door");
        Driver.Step();

        Assert.True(UserCharacterSkin.HasSkin("Pirate") && UserCharacterSkin.HasHat(AssetLoadWrapper.LoadHat("hat_fez")!));
        Assert.Equal(["hats/hat_fez", "skins/Pirate/body", "skins/Pirate/eyes", "skins/Pirate/foot", "skins/Pirate/tail"], Pictures(model));
        Assert.Contains("skins/Pirate/goal", Pictures(door));

        // The hat took the place of the skin's own headwear in the list above; going back to the
        // default hat must bring that headwear out again.
        UserCharacterSkin.SetCurrentHat(GameConst.HAT_DEFAULT);
        Assert.Contains("skins/Pirate/headwear", Pictures(model));
    }

    [Fact]
    public void A_figure_follows_the_worn_skin_with_its_extras_until_it_is_destroyed()
    {
        new GameSetup { Preset = "ramadan" }.Launch(Driver);
        var model = Spawn("use: character/Model");
        Driver.Step();
        Assert.Contains("skins/MummyRamadan/body", Pictures(model));

        // The figure is already dressed, so this repeats its initialisation; extras added twice
        // would make the count for Lantern 2.
        model.RequireComponent<PlayerCharacterSkinRenderer>().Initialize();
        // An unknown id such as "Missing" must not throw and still leaves one extra, while Cat,
        // which has none, must clear the extra of Santa.
        foreach (var (id, extras) in new[] { ("Lantern", 1), ("Missing", 1), ("Santa", 1), ("Cat", 0) })
        {
            UserCharacterSkin.SetCurrentSkin(id);
            Driver.Step();
            Assert.Equal(extras, model.GetComponentsInChildren<PlayerSkinComponent>().Count);
        }

        // Fetched before the figure is destroyed, so that its sprite can be read afterwards. It
        // must stay on Cat, which shows that the destroyed figure no longer follows changes.
        var body = model.GetComponentInChildren<SpriteRenderer>()!;
        model.Destroy();
        Driver.Step();
        UserCharacterSkin.SetCurrentSkin("Frog");
        Assert.Equal("skins/Cat/body", body.Sprite!.Address);
    }

    /// <summary>
    /// The last row has no cause of death and falls back to the plain icon.
    /// </summary>
    [Theory]
    [InlineData("SawDeath", "saw")]
    [InlineData("SpikeDeath", "thorn")]
    [InlineData("FallToDeath", "falling")]
    [InlineData("CrushDeath", "stone")]
    [InlineData(null, "icon")]
    public void The_death_icon_pictures_the_cause(string? reason, string picture)
    {
        var icon = Spawn("use: character/DieIcon", Spawn(Screen).Transform).RequireComponent<PlayerDieIconRenderer>();
        icon.DieReasonId = reason;
        icon.Initialize();

        Assert.Equal($"skins/Mummy/{picture}", icon.RequireComponent<Image>().Sprite!.Address);
    }

    [Fact]
    public void A_display_keeps_what_it_was_given_before_it_started_draws_it_on_the_canvas_and_puts_it_on()
    {
        var figure = Spawn("{use: character/Figure, at: [-400, 0]}", Spawn(Screen).Transform);
        var display = figure.RequireComponent<SkinItemDisplay>();
        // Skin and hat are set before the first step, so starting the display must not overwrite
        // them.
        display.Setup("Frog");
        display.SetHat(AssetLoadWrapper.LoadHat("hat_top")!);
        Driver.Step();

        // Subset takes the larger set first: both addresses must be among the figure's pictures,
        // and further ones are allowed.
        Assert.Subset(Pictures(figure).ToHashSet(), new HashSet<string> { "skins/Frog/body", "hats/hat_top" });
        using var picture = Driver.Capture();
        var belly = Canvas.CanvasToScreen(new Vector2(-400, 0));
        // The pixel near the corner stands for the background; a different colour at the figure's
        // position shows that it was really drawn.
        Assert.NotEqual(picture.GetPixel(5, 5), picture.GetPixel((int)belly.X, (int)belly.Y));

        display.OnUseClickButton();
        Assert.Equal(("Frog", "hat_top"), (UserCharacterSkin.GetCurrentSkin(), UserCharacterSkin.GetCurrentHat()));
    }

    static SO_DefineSkin Skin(string id) => AssetLoadWrapper.LoadSkin(id)!;

    /// <summary>
    /// Lists what is visible: disabled renderers and those without a sprite are left out. Removing
    /// duplicates and sorting by ordinal lets tests compare whole arrays.
    /// </summary>
    static string[] Pictures(GameObject root) =>
    [
        .. root.GetComponentsInChildren<SpriteRenderer>()
            .Where(renderer => renderer is { IsActiveAndEnabled: true, Sprite: not null })
            .Select(renderer => renderer.Sprite!.Address)
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];
}
