namespace FalseFloor.Kit;

/// <summary>Asks for the on-screen arrows to be shown or hidden.</summary>
public readonly record struct ControlsModeEvent(bool Status)
{
    public static void Trigger(bool status) => EventBus.Trigger(new ControlsModeEvent(status));
}
