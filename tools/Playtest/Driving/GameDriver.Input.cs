namespace FalseFloor.Playtest;

// The player's hands. Verbs that only change a state take effect at the next step; the others run the frames they need.
public sealed partial class GameDriver
{
    /// <summary>The machine as the game sees it, over all launches.</summary>
    public ScriptedDevice Device => (ScriptedDevice)Options.Device;

    public void KeyDown(Key key) => RawInput.SetKey(key, down: true);

    public void KeyUp(Key key) => RawInput.SetKey(key, down: false);

    /// <summary>Holds a key for some frames, and runs one more in which it is released.</summary>
    public void Tap(Key key, int frames = 1)
    {
        KeyDown(key);
        Step(frames);
        KeyUp(key);
        Step();
    }

    /// <summary>In screen pixels, from the lower left corner.</summary>
    public void MovePointer(Vector2 position) => RawInput.MovePointer(position);

    public void PointerDown(Vector2 position)
    {
        MovePointer(position);
        KeyDown(Key.MouseLeft);
    }

    public void PointerUp() => KeyUp(Key.MouseLeft);

    public void ClickAt(Vector2 position)
    {
        MovePointer(position);
        Tap(Key.MouseLeft);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        PointerUp();
        Step();
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches)
    {
        RawInput.Scroll(new(0, notches));
        Step();
    }

    public void Type(string text)
    {
        RawInput.Type(text);
        Step();
    }
}
