/*
 * Builds a mailto link from the configured support address, a subject and a report on the device,
 * then has the device open it. SendEmail uses the subject set on the component, while Send takes
 * one from its caller.
 */
namespace FalseFloor.Game;

/// <summary>Begins a mail to support that already describes the device.</summary>
public sealed class SendMail : Component
{
    const int BuildVersionCode = 1;

    /// <summary>A desktop does not tell the density of its screen; this is the customary one.</summary>
    const int Dpi = 96;

    [Field] string m_Subject = "My Subject";

    public static void Send(string subject)
    {
        string address = LinkSettings.Instance.SupportAddress;
        if (address.Length == 0)
        {
            Log.Warning("There is no support address to write to.");
            return;
        }

        // Escaping keeps the report in one piece inside the link: a line break becomes %0A, and an
        // & in a model name becomes %26 instead of starting another field.
        string body = Uri.EscapeDataString(DeviceInformation());
        Device.OpenLink($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={body}");
    }

    /// <summary>
    /// The leading line breaks leave room above the report for the player's own words.
    /// </summary>
    public static string DeviceInformation() =>
        "\n\n\n=====================\nDEVICE INFORMATION (Device information is used for improving our app and debugging)\n" +
        $"Game Version: {Application.Version} ({BuildVersionCode})\n" +
        $"Device Model: {Device.Model}\n" +
        $"Android Version: {Device.OperatingSystem}\n" +
        $"{GetRegion()}\n" +
        $"Resolution: {Screen.Width} x {Screen.Height}\n" +
        $"DPI: {Dpi}\n" +
        $"Time Zone: {WallClock.Zone} ";

    public static string GetRegion() => Device.Country;

    public void SendEmail() => Send(m_Subject);
}
