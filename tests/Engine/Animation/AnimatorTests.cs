/*
 * Drives an Animator through a small controller and checks its effect on one child sprite. The
 * constructor launches the game with the controller as content before it spawns the rig, because
 * the rig refers to it by name. Tests then set parameters or call Play, let frames pass, and read
 * the state, the pose or the events.
 */
namespace FalseFloor.Tests;

public sealed class AnimatorTests : GameTest
{
    /// <summary>
    /// Track and event times are fractions of the state's length: with length 0.5, a key at 0.5
    /// comes after 0.25 seconds. States under "any" can be entered from whichever state is playing.
    /// </summary>
    const string Controller = """
        parameters: {Walking: bool, ySpeed: float, Hit: trigger, Dead: bool}
        blend: 0.1
        any: {Gone: Dead, Hurt: Hit}
        states:
          Idle: {to: {Walk: [Walking, ySpeed > -1]}}
          Walk:
            length: 0.5
            loop: true
            tracks: {Body.dy: 2, Body.rotation: [0, 10, 0], Body.flipX: [false, true]}
            events: {0: step, 0.5: step}
            to: {Idle: not Walking}
          Hurt: {length: 0.5, blend: 0, tracks: {Body.alpha: [0, 1], Body.active: {0.5: false}}, to: {Idle: done}}
          Gone: {tracks: {scale: [1, 0]}}
        """;

    const string Rig = """
        Animator: {controller: Rig}
        children: [{name: Body, at: [0, 1], SpriteRenderer: {}}]
        """;

    readonly Animator _animator;
    readonly SpriteRenderer _body;

    public AnimatorTests()
    {
        LaunchWithContent(("animations/Rig.yaml", Controller));
        _animator = Spawn(Rig).RequireComponent<Animator>();
        _body = _animator.GetComponentInChildren<SpriteRenderer>()!;
    }

    float Height => _body.Transform.LocalPosition.Y;

    [Fact]
    public void BlendsInWhenAllConditionsHoldThenBackToRestAndLetsGo()
    {
        _animator.SetBool("Walking", true);
        _animator.SetFloat("ySpeed", -2);
        Driver.Step();
        Assert.Equal("Idle", _animator.State);

        _animator.SetFloat("ySpeed", 0);
        Driver.Wait(0.05f);
        // Half of the 0.1 second blend has passed, so half of dy is added to the rest height: 1 +
        // 0.5 * 2 = 2.
        Assert.Equal(2, Height, 3);
        Driver.Wait(0.25f);
        Assert.Equal((3, true), (Height, _body.FlipX));

        _animator.SetBool("Walking", false);
        Driver.Wait(0.2f);
        Assert.Equal((1, false), (Height, _body.FlipX));

        // Once the blend is over, Idle has no track for the Body and must not overwrite this
        // height.
        _body.Transform.LocalPosition = new Vector2(0, 7);
        Driver.Step();
        Assert.Equal(7, Height);
    }

    [Fact]
    public void ATriggerIsUsedUpAndCanRestartItsStateButAFlagCannot()
    {
        _animator.SetTrigger("Hit");
        Driver.Wait(0.4f);
        Assert.False(_body.GameObject.ActiveSelf);
        // This restarts Hurt, so 0.1 of its 0.5 seconds gives alpha 0.2. A trigger that was not
        // used up would start Hurt again instead of letting it end in Idle.
        _animator.SetTrigger("Hit");
        Driver.Wait(0.1f);
        Assert.Equal(0.2f, _body.Color.A, 3);
        Driver.Wait(0.6f);
        Assert.Equal(("Idle", true), (_animator.State, _body.GameObject.ActiveSelf));

        _animator.SetBool("Dead", true);
        // Dead stays set; if it restarted Gone in every frame, the scale would never reach 0.
        Driver.Wait(2);
        Assert.Equal(Vector2.Zero, _animator.Transform.LocalScale);
    }

    [Fact]
    public void EventsComeOnceALoopAtItsSpeedAndNotDuringAPause()
    {
        int steps = 0;
        _animator.EventRaised += _ => steps++;
        _animator.Speed = 2;
        _animator.SetBool("Walking", true);
        Driver.Wait(0.95f);
        Time.Scale = 0;
        Driver.Wait(1);

        // Speed 2 turns 0.95 seconds into 1.9, which reaches both events in each of four laps; the
        // paused second adds none.
        Assert.Equal(8, steps);
    }

    [Fact]
    public void DisablingItRestoresThePoseSoThatOffsetsDoNotPileUp()
    {
        _animator.Play("Walk");
        _animator.GameObject.SetActive(false);
        _animator.GameObject.SetActive(true);
        Assert.Equal(("Idle", 1), (_animator.State, Height));

        _animator.Play("Walk");
        // Rest height 1 plus dy 2; an offset left over from the first Play would make it 5.
        Assert.Equal(3, Height);
    }

    [Fact]
    public void PlayingAndChangingStatesAllocatesNothing()
    {
        long WalkAndStop()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 120; frame++)
            {
                _animator.SetBool("Walking", frame < 60);
                Application.Step();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first pass takes the one-time allocations, so the second measures the steady state.
        WalkAndStop();
        Assert.Equal(0, WalkAndStop());
    }

    [Theory]
    [InlineData("states:\n  A: {to: {B: done}}", "Bad.yaml:2: There is no state 'B'")]
    [InlineData("states:\n  A: {to: {A: Ready}}", "Bad.yaml:2: There is no parameter 'Ready'")]
    [InlineData("states:\n  A: {tracks: {x: {1: 0, 0: 1}}}", "rising times")]
    [InlineData("states:\n  A: {tracks: {Tail.x: 1}}", "no 'Tail.x' to animate")]
    public void MistakesAreFoundInTheContent(string controller, string message)
    {
        LaunchWithContent(("animations/Bad.yaml", controller), ("templates/Bad.yaml", "Animator: {controller: Bad}"));

        // Assert.Fail turns a problem that Check returns into an exception, so it is examined just
        // like one thrown while loading.
        var problem = Record.Exception(() => Assert.Fail(Resources.Load<Template>("Bad").Check().Single()));

        Assert.Contains(message, problem.Message);
    }
}
