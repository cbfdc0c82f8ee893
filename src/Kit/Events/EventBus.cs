namespace FalseFloor.Kit;

/// <summary>
/// Sends events at once to the listeners of their type, in the order those joined. Listeners may come and go during a send,
/// a destroyed one is dropped, and an exception in one spares the rest.
/// </summary>
public static class EventBus
{
    // Each value is an array of that type's listeners, replaced on every change so that a running send is undisturbed.
    static readonly Dictionary<Type, object> s_listeners = [];

    public static void AddListener<TEvent>(IEventListener<TEvent> listener) where TEvent : struct
    {
        if (!IsListening(listener))
            s_listeners[typeof(TEvent)] = ListenersOf<TEvent>().Where(IsAlive).Append(listener).ToArray();
    }

    public static void RemoveListener<TEvent>(IEventListener<TEvent> listener) where TEvent : struct =>
        s_listeners[typeof(TEvent)] = Array.FindAll(ListenersOf<TEvent>(), other => other != listener);

    public static void Trigger<TEvent>(TEvent e) where TEvent : struct
    {
        foreach (var listener in ListenersOf<TEvent>())
        {
            try
            {
                if (IsAlive(listener) && IsListening(listener))
                    listener.OnTgEvent(e);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    static bool IsAlive(object listener) => listener is not ILifetime { IsDestroyed: true };

    static bool IsListening<TEvent>(IEventListener<TEvent> listener) where TEvent : struct =>
        Array.IndexOf(ListenersOf<TEvent>(), listener) >= 0;

    static IEventListener<TEvent>[] ListenersOf<TEvent>() where TEvent : struct =>
        s_listeners.TryGetValue(typeof(TEvent), out object? listeners) ? (IEventListener<TEvent>[])listeners : [];
}
