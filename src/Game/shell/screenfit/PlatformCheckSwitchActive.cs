/*
 * Compares the running platform with a list once, in Start, and deactivates its object on a match.
 */
namespace Veloria.Utils;

/// <summary>Switches its object off on the listed platforms.</summary>
public sealed class PlatformCheckSwitchActive : Component
{
    [Field] List<RuntimePlatform> _deactivePlatforms = [];

    /// <summary>
    /// Stays true until Start has run, even on a listed platform.
    /// </summary>
    public bool active { get; private set; } = true;

    protected override void Start()
    {
        if (!_deactivePlatforms.Contains(Device.Platform))
            return;

        active = false;
        GameObject.SetActive(false);
    }
}
