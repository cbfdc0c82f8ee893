using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace FalseFloor.Desktop;

/// <summary>The real machine.</summary>
sealed class DesktopDevice(Gamepads gamepads) : IDevice
{
    const string FallbackLocale = "en-US";
    const long NetworkCheckMilliseconds = 2000;

    long _nextNetworkCheck;

    public string Locale { get; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : FallbackLocale;
    public string Model => $"Desktop ({RuntimeInformation.RuntimeIdentifier})";

    /// <summary>Asking the system is slow, so an answer is kept for a while.</summary>
    public bool IsOnline
    {
        get
        {
            if (Environment.TickCount64 >= _nextNetworkCheck)
                (field, _nextNetworkCheck) = (HasNetwork(), Environment.TickCount64 + NetworkCheckMilliseconds);
            return field;
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenLink(string url) => SDL_OpenURL(url);

    public void Rumble(float low, float high, float seconds) => gamepads.Rumble(low, high, seconds);

    static bool HasNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A sandbox may hide its interfaces, which is no reason to treat the player as offline.
            return true;
        }
    }
}
