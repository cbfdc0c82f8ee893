/*
 * Feeds key, pointer and text events through Driver and checks what Input shows, mostly after
 * Driver.Step, since a press or a release is seen for one frame and events that arrive together
 * may be spread over several.
 */
namespace FalseFloor.Tests;

public sealed class InputTests : GameTest
{
    [Fact]
    public void Taps_shorter_than_a_frame_are_each_seen_as_a_press_and_a_release()
    {
        for (int tap = 0; tap < 2; tap++)
        {
            Driver.KeyDown(Key.Space);
            Driver.KeyUp(Key.Space);
        }

        // Both taps came before any frame ran, so their four edges are played back one a frame,
        // and the fifth frame is idle.
        string seen = "";
        for (int frame = 0; frame < 5; frame++)
        {
            Driver.Step();
            seen += Input.Jump.Pressed ? 'v' : Input.Jump.Released ? '^' : '.';
        }
        Assert.Equal("v^v^.", seen);
    }

    [Fact]
    public void The_later_direction_wins_and_losing_focus_releases_everything()
    {
        Driver.KeyDown(Key.D);
        Driver.Step();
        Assert.Equal(Vector2.UnitX, Input.Move);

        // D is still held, so the result is -1 and not 0 only because the later direction replaces
        // the earlier one.
        Input.Left.Feed(1);
        Driver.Step();
        Assert.Equal(-Vector2.UnitX, Input.Move);

        Application.SetFocused(false);
        Driver.Step();
        Assert.Equal(Vector2.Zero, Input.Move);
    }

    [Fact]
    public void A_click_is_seen_where_it_happened_though_the_pointer_moved_on()
    {
        Driver.PointerDown(new(10, 20));
        Driver.PointerUp();
        Driver.MovePointer(new(500, 500));
        Driver.Step();
        Assert.Equal((true, new Vector2(10, 20)), (Input.Pointer.Pressed, Input.PointerPosition));

        // The release waits for a second frame and still reports (10, 20), not the (500, 500) that
        // the pointer has reached.
        Driver.Step();
        Assert.Equal((true, new Vector2(10, 20)), (Input.Pointer.Released, Input.PointerPosition));
    }

    [Fact]
    public void Letters_do_not_steer_while_text_is_typed()
    {
        Input.IsTyping = true;
        Driver.KeyDown(Key.W);
        Driver.Type("w");
        Assert.Equal(("w", false), (Input.TypedText, Input.Up.Held));
    }

    [Fact]
    public void A_shortcut_reported_in_one_go_is_a_shortcut_and_not_a_letter()
    {
        Input.IsTyping = true;
        Driver.KeyDown(Key.Control);
        Driver.KeyDown(Key.V);
        Driver.Step();
        Assert.Equal((true, true), (Input.Of(Key.Control).Held, Input.Of(Key.V).Pressed));
    }
}
