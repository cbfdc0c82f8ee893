namespace FalseFloor.Engine;

/// <summary>The machine of a launch without a window: it answers what it is told to and remembers what it was asked.</summary>
public sealed class ScriptedDevice : IDevice
{
    public string Locale { get; set; } = "en-US";
    public string Model { get; set; } = "Scripted device";
    public bool IsOnline { get; set; } = true;
    public string Clipboard { get; set; } = "";
    public bool CanOpenLinks { get; set; } = true;
    public List<string> OpenedLinks { get; } = [];
    public int RumbleCount { get; private set; }
    public HapticPulse LastRumble { get; private set; }

    public bool OpenLink(string url)
    {
        if (CanOpenLinks)
            OpenedLinks.Add(url);
        return CanOpenLinks;
    }

    public void Rumble(float low, float high, float seconds)
    {
        RumbleCount++;
        LastRumble = new(low, high, seconds);
    }
}
