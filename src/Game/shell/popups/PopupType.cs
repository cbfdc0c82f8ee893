namespace Veloria.ScenesManager;

/// <summary>Which buttons a message popup shows.</summary>
public enum PopupType
{
    OK,
    YES_NO,
}
