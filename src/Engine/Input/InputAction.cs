namespace FalseFloor.Engine;

/// <summary>Something the player can mean, whichever key, gamepad button or on-screen control says it.</summary>
public sealed class InputAction
{
    const float OnScreenThreshold = 0.5f;

    readonly KeyState[] _sources;

    internal InputAction(string name, IEnumerable<KeyState> keys)
    {
        Name = name;
        _sources = [.. keys, OnScreen];
    }

    public string Name { get; }
    public bool Held => Array.Exists(_sources, static key => key.Held);
    public bool Pressed => Array.Exists(_sources, static key => key.Pressed);
    public bool Released => !Held && Array.Exists(_sources, static key => key.Released);

    /// <summary>True when pressed, and then at intervals while held.</summary>
    public bool Repeated => Array.Exists(_sources, static key => key.Repeated);

    internal KeyState OnScreen { get; } = new(InputDevice.Pointer);

    /// <summary>Holds (1) or releases (0) the action for an on-screen control, from the next frame on.</summary>
    public void Feed(float value) => RawInput.Set(OnScreen, value >= OnScreenThreshold);

    /// <summary>Hides the present press from whoever asks later, also through other actions on the same key.</summary>
    public void Consume() => Array.ForEach(_sources, static key => key.Consume());

    public override string ToString() => Name;

    /// <summary>-1, 0 or 1. Of two opposite actions that are both held the later wins, so a quick turn never stalls.</summary>
    internal static int Axis(InputAction negative, InputAction positive) =>
        negative.FramesSincePress().CompareTo(positive.FramesSincePress());

    int FramesSincePress()
    {
        int frames = int.MaxValue;
        foreach (var key in _sources)
        {
            if (key.Held)
                frames = Math.Min(frames, key.HeldFrames);
        }
        return frames;
    }
}
