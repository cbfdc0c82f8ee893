namespace Veloria.FirebaseManagerNS;

/// <summary>Logs an event or a screen view when its object starts.</summary>
public sealed class LogFirebaseOnStart : Component
{
    [Field] string eventName = "Unset";
    [Field] Type m_Type;
    [Field] string screenClass = "Main";

    public enum Type
    {
        LogEvent,
        ScreenName,
    }

    protected override void Start()
    {
        if (m_Type == Type.ScreenName)
            FirebaseManager.LogScreenView(eventName, screenClass);
        else
            FirebaseManager.LogEvent(eventName);
    }
}
