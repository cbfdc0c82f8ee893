namespace FalseFloor.Kit;

/// <summary>Hears one type of event on the <see cref="EventBus"/>.</summary>
public interface IEventListener<TEvent> where TEvent : struct
{
    void OnTgEvent(TEvent e);
}
