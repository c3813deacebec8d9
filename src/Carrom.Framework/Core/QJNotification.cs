namespace Carrom.Framework.Core;

/// <summary>Notifications by number. Adding a handler twice, or removing a stranger, does nothing.</summary>
public static class QJNotification
{
    public static void AddNotification(int eventId, Action<QJEventArgs> handler) =>
        GameEntryBase.Event.Subscribe(RunScope.State<Filters>().Remember(eventId, handler));

    public static void RemoveNotification(int eventId, Action<QJEventArgs> handler)
    {
        if (RunScope.State<Filters>().Remove((eventId, handler), out var filter))
        {
            GameEntryBase.Event.Unsubscribe(filter);
        }
    }

    /// <summary>For the events that are known by their type rather than by a number.</summary>
    public static void AddNotification<T>(Action<T> handler) => GameEntryBase.Event.Subscribe(handler);

    public static void RemoveNotification<T>(Action<T> handler) => GameEntryBase.Event.Unsubscribe(handler);

    public static void SubscribeNotification(int eventId, Action<QJEventArgs> handler) => AddNotification(eventId, handler);

    public static void UnsubscribeNotification(int eventId, Action<QJEventArgs> handler) => RemoveNotification(eventId, handler);

    /// <summary>Queues a notification for the modules' next turn.</summary>
    public static void Push(object? sender, int eventId, string key, object? userData = null) =>
        GameEntryBase.Event.Fire(new QJEventArgs(eventId, key, userData, sender));

    /// <summary>Runs the handlers before it returns.</summary>
    public static void PushNow(object? sender, int eventId, string key, object? userData = null) =>
        GameEntryBase.Event.FireNow(new QJEventArgs(eventId, key, userData, sender));

    /// <summary>For each subscription, the handler that lets only its id through.</summary>
    private sealed class Filters : Dictionary<(int Id, Action<QJEventArgs> Handler), Action<QJEventArgs>>
    {
        public Action<QJEventArgs> Remember(int id, Action<QJEventArgs> handler)
        {
            TryAdd((id, handler), notification =>
            {
                if (notification.Id == id)
                {
                    handler(notification);
                }
            });
            return this[(id, handler)];
        }
    }
}
