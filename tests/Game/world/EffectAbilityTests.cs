/*
 * Checks effects that act on the player: darkness with its lights, mist, changes of size and
 * teleports. Open builds a stage and gives its player; the effect is then set off either by
 * walking into a thing or by calling the trap or ability directly. Since effects take time, tests
 * look both midway and after the end, and where something was replaced they also check that it was
 * given back. The last test takes the abilities away to show that the things then leave the player
 * alone.
 */
namespace FalseFloor.Tests;

public sealed class EffectAbilityTests : StageTest
{
    [Fact]
    public void DarknessBlendsToItsTargetAndLightsShowOnlyInTheDark()
    {
        var player = Open(".P.|#", "Night: {use: Blackout, to: 1, time: 2}").PlayerCharacter;
        var zone = DarkZone.GetInstance(nullError: true)!;

        zone.RequireComponent<Trap>().Activate();
        Driver.Wait(1);
        // Halfway through a blend of 2 seconds from light to 1, hence 0.5.
        Assert.Equal(0.5f, zone.RequireComponent<Darkness>().Color.A, 0.02f);
        Assert.NotNull(player.GetComponentInChildren<LightHole>());
        Driver.Wait(1.05f);
        Assert.Equal(1, zone.CurrentDarkAmount);

        // Not quite zero on purpose: what little darkness is left must no longer call for a light.
        zone.UpdateDarkAmount(0.001f);
        Assert.Null(player.GetComponentInChildren<LightHole>());
    }

    [Fact]
    public void TheDoorLightsUpAsItTakesThePlayerOutOfTheDark()
    {
        var goal = Open(".P..G.|#", "Night: {use: Darkness}").GetComponentInChildren<Goal>()!;
        Assert.Null(goal.GetComponentInChildren<LightHole>());

        Driver.PlaySteps("right to goal");

        Assert.NotNull(goal.GetComponentInChildren<LightHole>());
    }

    [Fact]
    public void MistHidesTheWholeFigureAndGivesItBackWithItsOwnJump()
    {
        var player = Open(".P..xxx.|#", "x: {use: Mist}").PlayerCharacter;
        // The foot stands for the whole figure, as a part separate from the body that is easily
        // missed when fading.
        var foot = player.Transform.Find("FrontFoot")!.GameObject.RequireComponent<SpriteRenderer>();
        var jump = player.RequireComponent<CharacterJump>();
        // Kept to compare by identity: the mist must lend another feedback and then return this
        // very object.
        var takeOff = jump.AbilityStartFeedbacks;

        Driver.PlaySteps("right to 5");
        Assert.Equal(0, foot.Color.A);
        Assert.NotSame(takeOff, jump.AbilityStartFeedbacks);

        Driver.PlaySteps("right to 9");
        Assert.Equal(Color.White, foot.Color);
        Assert.Same(takeOff, jump.AbilityStartFeedbacks);
    }

    /// <summary>
    /// From a size of 2, a relative 0.75 gives 1.5 and a relative 1.5 gives 3. An absolute 1.5 is a
    /// shrinking, although the number is above 1, so the sound must follow the actual change.
    /// </summary>
    [Theory]
    [InlineData(0.75f, true, 1.5f, "Scale_Down")]
    [InlineData(1.5f, true, 3, "Scale_Up")]
    [InlineData(1.5f, false, 1.5f, "Scale_Down")]
    public void AChangeOfSizeSoundsTheWayItGoes(float scale, bool relative, float expected, string sound)
    {
        var player = Open(".P.|#").PlayerCharacter;
        player.Transform.LocalScale = new Vector2(2);

        player.RequireComponent<CharacterScaleChanger>().BeginScale(new Vector2(scale), 0.5f, relative);
        Driver.Wait(0.6f);

        Assert.Equal(new Vector2(expected), player.Transform.LocalScale);
        // Single also fails on a second scale sound, so the change is heard exactly once.
        Assert.Contains(sound, Assert.Single(Driver.Sounds, played => played.ToString()!.Contains("Scale")).ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ATeleportPassesThroughDangerAndLeavesNothingBehindEvenAcrossAPause(float timeScale)
    {
        var player = Open(".P..^^#^^.|#").PlayerCharacter;
        var teleport = player.RequireComponent<CharacterTeleport>();
        var destination = player.Transform.Position + new Vector2(9, 0);
        Driver.Step();

        teleport.TeleportTo(destination, instantly: false);
        Driver.Step(3);
        // Looks in mid-flight. Without it the empty list at the end would also pass if no pieces
        // were ever made.
        Assert.NotEmpty(Pieces());
        // With 0 the next 60 steps run in stopped time, which leaves 3 + 15 = 18 normal ones, and
        // the teleport must still complete and clean up.
        Time.Scale = timeScale;
        Driver.Step(60);
        Time.Scale = 1;
        Driver.Step(15);

        Assert.Equal(destination.X, player.Transform.Position.X, 0.001f);
        // What the flight may have switched off has to be back: taking damage, the collider and
        // standing on the ground.
        Assert.True(player.RequireComponent<Health>().CanTakeDamage && player.BoxCollider.Enabled && player.State.IsGrounded);
        Assert.Empty(Pieces());
    }

    [Theory]
    [InlineData("x: {use: Resizer, to: 2, size: [1, 2]}")]
    [InlineData("x: {use: Mist, size: [1, 2]}")]
    [InlineData("x: {use: Portal, to: y}")]
    public void ATrickLeavesAPlayerWithoutItsAbilityAlone(string things)
    {
        var player = Open(".P..x......y..|#", $"{things}, y: {{use: PortalExit}}").PlayerCharacter;
        var foot = player.Transform.Find("FrontFoot")!.GameObject.RequireComponent<SpriteRenderer>();
        // Each row's thing needs one of these three, so removing them all lets one body serve
        // every row.
        player.RequireComponent<CharacterScaleChanger>().Remove();
        player.RequireComponent<CharacterRendererModifier>().Remove();
        player.RequireComponent<CharacterTeleport>().Remove();
        Driver.Step();

        Driver.PlaySteps("right to 4.2; wait 0.5");

        Assert.Equal((Vector2.One, Color.White), (player.Transform.LocalScale, foot.Color));
        // The portal's exit is at column 11, so this range shows that the player was not carried
        // off.
        Assert.InRange(StageMap.ToTiles(player.Transform.Position).X, 4, 5);
    }

    /// <summary>
    /// Finds the flying scraps by the end of their sprite's address. A renderer without a sprite
    /// yields null, which does not equal true and is left out.
    /// </summary>
    static List<SpriteRenderer> Pieces() =>
        Scenes.FindAll<SpriteRenderer>().FindAll(picture => picture.Sprite?.Address.EndsWith("bandage_scrap") == true);
}
