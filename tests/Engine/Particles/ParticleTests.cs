/*
 * Runs particle systems over many frames and checks their counts, their cleaning up after
 * themselves and the clock that they follow.
 */
namespace FalseFloor.Tests.Particles;

public sealed class ParticleTests : GameTest
{
    [Fact]
    public void EveryEffectBurstsAndClearsItselfAwayWithoutTouchingTheGamesRandomNumbers()
    {
        // Launch starts the random sequence over, so the value read at the end equals this one
        // only if no effect drew from Rng.
        float expected = Rng.Value;
        Driver.Launch();
        var effects = Resources.LoadAll<Template>("effects").Select(effect => effect.Instantiate(Vector2.One)).ToList();
        Driver.Step();
        Assert.All(effects, effect => Assert.True(effect.RequireComponent<ParticleSystem>().ParticleCount > 0));

        Driver.Wait(4);
        Assert.All(effects, effect => Assert.True(effect.IsDestroyed));
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void APauseHoldsAnEmitterInTheStageButNotOneInACanvas()
    {
        const string emitter = "ParticleSystem: {sprite: particles/dot, rate: 30, loop: true, lifetime: 9}";
        var inStage = Spawn(emitter).RequireComponent<ParticleSystem>();
        var inCanvas = Spawn($"{{rect: {{}}, Canvas: {{}}, {emitter}}}").RequireComponent<ParticleSystem>();
        Time.Scale = 0;
        Driver.Wait(1);
        Assert.Equal((0, 30), (inStage.ParticleCount, inCanvas.ParticleCount));

        // Simulate adds 0.5 s × 30 = 15 particles and leaves the emitter held, so the running
        // second that follows adds none.
        inStage.Simulate(0.5f);
        Time.Scale = 1;
        Driver.Wait(1);
        Assert.InRange(inStage.ParticleCount, 14, 15);
    }
}
