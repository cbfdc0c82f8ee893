namespace FalseFloor.Engine;

/// <summary>What the host knows of, and can do with, the machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The player's language and region as a tag such as "pt-BR".</summary>
    string Locale { get; }

    string Model { get; }
    bool IsOnline { get; }
    string Clipboard { get; set; }

    /// <summary>Hands a link to the system's browser or mail program. False if nothing took it.</summary>
    bool OpenLink(string url);

    /// <summary>Runs the gamepad's heavy and light motors, each from 0 to 1, in place of whatever they were doing.</summary>
    void Rumble(float low, float high, float seconds);
}
