/*
 * Checks how keys, on-screen buttons and input managers together steer the player, and how HUD
 * pieces are hidden or replaced. The constructor runs anew for each test case and sets up a HUD, a
 * floor and a player; a test then adds the one thing under study, such as a modifier, a popup or
 * another manager. Most results are read through SpeedSoon, which lets the speed settle first. The
 * last test stands apart: it only compares colours, using the small luminance helpers below it.
 */
namespace FalseFloor.Tests;

public sealed class ControlsTests : PlayerTest
{
    /// <summary>
    /// Pressed starts inactive and is switched on by the Retry button, which lets a test see that
    /// the button's action has run.
    /// </summary>
    const string Hud = """
        rect: {}
        Canvas: {focusable: false}
        children:
          - {use: controls/Default, name: Controls}
          - name: Retry
            rect: {size: 100}
            Image: {raycastTarget: true}
            Button: {onClick: Pressed.SetActive(true)}
            HudPiece: {uiType: Retry}
          - {name: Pressed, active: false}
        """;

    /// <summary>
    /// Tests find Retry and Pressed below this root, and also Right and Disc, which come with the
    /// controls prefab.
    /// </summary>
    readonly Transform _hud;

    public ControlsTests()
    {
        _hud = Spawn(Hud).Transform;
        Floor();
        SpawnPlayer();
    }

    [Fact]
    public void Inversion_acts_at_once_and_outlasts_a_popup_which_takes_the_keys_meanwhile()
    {
        var trap = Spawn("ControlModifier: {effectType: InvertCurrent}").RequireComponent<ControlModifier>();
        Driver.KeyDown(Key.Right);
        Driver.Wait(0.3f);
        trap.Activate();
        // The key was already down when the trap struck, so the walk turns round without a new
        // press.
        Assert.Equal(-4.5f, SpeedSoon());

        // It fills the screen in front of the HUD. While it exists, the held Right and the tapped
        // Space must both do nothing.
        var popup = Spawn("{rect: {}, Canvas: {sortingOrder: 10}, children: [{rect: {anchor: fill}, Image: {raycastTarget: true}}]}");
        Assert.Equal(0, SpeedSoon());
        Driver.Tap(Key.Space);
        Assert.Equal(0, Peak(5));

        popup.Destroy();
        Assert.Equal(-4.5f, SpeedSoon());
        // InvertCurrent flips whatever is in force, so a second activation restores the normal
        // direction.
        trap.Activate();
        Assert.Equal(4.5f, SpeedSoon());
    }

    [Theory]
    [InlineData("name: Nothing", 4.5f)]
    [InlineData("ControlModifier: {}", -4.5f)]
    [InlineData("StageUIController: {uiType: ControlArea}", 4.5f)]
    public void An_on_screen_button_steers_together_with_the_keys(string trap, float speed)
    {
        // Two of the three rows spawn something without a modifier, and for those nothing is
        // activated.
        Spawn(trap).GetComponent<ControlModifier>()?.Activate();
        Driver.PointerDown(Canvas.CanvasToScreen(_hud.Find("Right")!.Position));
        Assert.Equal(speed, SpeedSoon());
        Assert.Equal(0.5f, _hud.Find("Right")!.GameObject.GetComponentInChildren<Image>()!.Alpha);

        // The pointer still holds the arrow, so the jump shows that keys and buttons work side by
        // side.
        Driver.Tap(Key.Space);
        Assert.False(IsGrounded);

        Driver.PointerUp();
        Assert.Equal(0, SpeedSoon());
    }

    [Fact]
    public void Sticky_input_keeps_the_last_direction()
    {
        Spawn("InputSystemManagerEx: {stickyInput: true}");

        // By the time the speed is read the short press is long over, so only a remembered
        // direction can still give -4.5.
        Hold(Key.Left, 0.05f);

        Assert.Equal(-4.5f, SpeedSoon());
    }

    [Fact]
    public void A_linked_look_alike_obeys_the_keys_and_a_disabled_manager_gives_way()
    {
        var twin = Spawn("{use: character/Player, at: [-3, 0], Character: {characterType: AI}, InputLinker: {}}").Transform;
        Driver.Step();
        // Switched off straight away, this manager must not keep the keys from the player.
        Spawn("InputManagerEx: {}").SetActive(false);

        Hold(Key.Right, 1);

        Assert.True(Feet.X > 4);
        // The twin started 3 to the left and must still be exactly that far behind, so it has made
        // the same moves.
        Assert.Equal(Feet.X - 3, twin.Position.X, 0.001f);
    }

    /// <summary>A stage may hand the player a plain manager, as the tomb's lid does, and put the arrows away for a ride.</summary>
    [Fact]
    public void A_plain_manager_puts_the_arrows_away_and_back_while_the_keys_still_steer()
    {
        var input = Spawn("InputManagerEx: {}").RequireComponent<InputManagerEx>();
        Player.SetInputManager(input);
        var right = _hud.Find("Right")!.GameObject;

        input.ToggleControlButtonsActive(false);
        Driver.KeyDown(Key.Right);
        Assert.Equal((false, 4.5f), (right.ActiveSelf, SpeedSoon()));

        // Released before the arrows return, so the final 0 shows that bringing them back does not
        // leave a direction pressed.
        Driver.KeyUp(Key.Right);
        input.ToggleControlButtonsActive(true);
        Assert.Equal((true, 0f), (right.ActiveSelf, SpeedSoon()));
    }

    [Fact]
    public void A_mobile_manager_obeys_calls_and_not_keys()
    {
        var input = Spawn("InputSystemManagerEx: {isMobile: true}").RequireComponent<InputManager>();
        // Stays down throughout; the positive speed at the end proves that the key was ignored in
        // favour of the calls.
        Driver.KeyDown(Key.Left);

        input.SetHorizontalMovement(1);
        input.JumpButtonDown();

        Assert.Equal(1.6f, Peak(30), 0.01f);
        Assert.Equal(4.5f, SpeedSoon());
    }

    [Fact]
    public void The_toggle_hides_the_controls_of_the_next_stage()
    {
        var toggle = Spawn("{rect: {}, Toggle: {}, ControlGuiToggle: {}}").RequireComponent<Toggle>();
        Assert.True(toggle.IsOn);

        // Has to happen before the next HUD is spawned: the choice is applied to new controls,
        // while those already on show keep their disc.
        toggle.IsOn = false;
        var next = Spawn(Hud).Transform;
        Driver.Step();

        Assert.Equal((true, false), (_hud.Find("Disc")!.GameObject.ActiveSelf, next.Find("Disc")!.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_imposter_replaces_the_real_button_and_does_its_work()
    {
        // Its own button has no action, so Pressed can only light up if the imposter passes the
        // click on to what Retry does.
        Spawn("""
            name: Fake
            rect: {at: [200, 0], size: 100}
            Image: {raycastTarget: true}
            Button: {}
            UiImposter: {uiType: Retry, activateOnStart: true}
            """, _hud);
        // The imposter activates on start, so it needs a step before it can be clicked.
        Driver.Step();

        Driver.Click("Fake");

        Assert.Equal((false, true), (_hud.Find("Retry")!.GameObject.ActiveSelf, _hud.Find("Pressed")!.GameObject.ActiveSelf));
    }

    /// <summary>A faint cream disc once left the cream arrow all but lost over the pale skies.</summary>
    [Fact]
    public void The_arrows_stand_out_from_their_discs_over_the_sky_of_every_theme()
    {
        const double Legible = 3;
        var disc = _hud.Find("Disc")!.GameObject.RequireComponent<Shape>().Color;

        // Gathers names rather than a count, so that a failure tells which themes are too pale or
        // too close to the arrow.
        var faint = Resources.LoadAll<ThemeData>(ThemeData.Folder)
            .Where(theme => Contrast(Color.Cream, Over(disc, theme.BackGroundColor)) < Legible)
            .Select(theme => theme.Name);

        Assert.Empty(faint);
    }

    /// <summary>
    /// Blends by the upper colour's opacity: at 0.25 the result is a quarter disc and three
    /// quarters sky. It is then made opaque, as it stands for the colour finally seen.
    /// </summary>
    static Color Over(Color top, Color below) => Color.Lerp(below, top, top.A) with { A = 1 };

    /// <summary>The ratio of the relative luminances, from 1 for the same to 21 for black on white.</summary>
    static double Contrast(Color a, Color b)
    {
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        // The 0.05 keeps the divisor above zero for black: white over black gives 1.05 / 0.05 =
        // 21.
        return (lighter + 0.05) / (darker + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    static double Luminance(Color color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    /// <summary>
    /// Undoes the sRGB curve, which is a straight line near black and a power above it. The weights
    /// hold only for these linear values.
    /// </summary>
    static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    /// <summary>
    /// A quarter of a second lets a change of direction or a stop finish, so callers can compare
    /// with the full speed or 0. The sign tells the direction.
    /// </summary>
    float SpeedSoon()
    {
        Driver.Wait(0.25f);
        return Controller.Speed.X;
    }
}
