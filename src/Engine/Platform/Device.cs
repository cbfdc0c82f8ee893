using System.Globalization;
using System.Runtime.InteropServices;

namespace FalseFloor.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    const string IdKey = "DEVICE_ID";

    static readonly string[] s_linkSchemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp, Uri.UriSchemeMailto];

    /// <summary>Raised when a link reaches the running game. The one it was opened with is <see cref="LaunchOptions.Link"/>.</summary>
    public static event Action<string>? LinkReceived;

    /// <summary>The player's language and region as a tag such as "pt-BR".</summary>
    public static string Locale => Host.Locale;

    /// <summary>The language code of <see cref="Locale"/>, such as "pt".</summary>
    public static string Language => Locale.Split('-')[0].ToLowerInvariant();

    /// <summary>The region code of <see cref="Locale"/>, such as "BR"; empty if it names none.</summary>
    public static string Country => Locale.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2)?.ToUpperInvariant() ?? "";

    public static string Model => Host.Model;
    public static string OperatingSystem => RuntimeInformation.OSDescription;
    public static bool IsOnline => Host.IsOnline;

    public static RuntimePlatform Platform => System.OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : System.OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>Tells this installation from others. It is made up on first use and says nothing about the machine.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.HasKey(IdKey))
                Preferences.SetString(IdKey, Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture));
            return Preferences.GetString(IdKey);
        }
    }

    internal static IDevice Host => Application.Options.Device;

    /// <summary>Opens a web or mail link. Any other kind is refused, because the system would run a file that it named.</summary>
    public static bool OpenLink(string url)
    {
        bool isAllowed = Uri.TryCreate(url, UriKind.Absolute, out var uri) && s_linkSchemes.Contains(uri.Scheme);
        if (isAllowed && Host.OpenLink(url))
            return true;

        Log.Warning($"The link '{url}' could not be opened.");
        return false;
    }

    /// <summary>For the host: passes on a link that the system gave to the running game.</summary>
    public static void DeliverLink(string url) => LinkReceived.InvokeEach(url);
}
