namespace FalseFloor.Engine;

/// <summary>One key, or one on-screen control, as this frame sees it.</summary>
public sealed class KeyState
{
    const int RepeatDelayFrames = 24;
    const int RepeatEveryFrames = 6;

    int _changedFrame = -1;
    bool _consumed;

    internal KeyState(InputDevice device) => Device = device;

    public bool Held { get; private set; }
    public bool Pressed => Held && ChangedThisFrame && !_consumed;
    public bool Released => !Held && ChangedThisFrame;

    /// <summary>True when pressed, and then at intervals while held, as for typing.</summary>
    public bool Repeated => Pressed || (Held && !_consumed && HeldFrames >= RepeatDelayFrames && HeldFrames % RepeatEveryFrames == 0);

    internal InputDevice Device { get; }
    internal bool ChangedThisFrame => _changedFrame == Time.FrameCount;
    internal int HeldFrames => Time.FrameCount - _changedFrame;

    /// <summary>Hides the present press from whoever asks later.</summary>
    public void Consume() => _consumed = true;

    internal void Set(bool held)
    {
        if (Held == held)
            return;

        Held = held;
        _changedFrame = Time.FrameCount;
        _consumed = false;
    }
}
