using Carrom.Engine.Loop;

namespace Carrom.Modules.Events;

/// <summary>Carries events to the handlers of their type, in the order in which they were fired.</summary>
/// <remarks>Handlers may subscribe and unsubscribe at any time. One that throws is logged and the others still run.</remarks>
public sealed class EventModule(Log log)
{
    private readonly Dictionary<Type, IChannel> _channels = [];
    private readonly Queue<IChannel> _waiting = new();

    private interface IChannel
    {
        void DeliverNext();
    }

    /// <summary>A handler that is subscribed already stays subscribed once.</summary>
    public void Subscribe<T>(Action<T> handler) => ChannelOf<T>().Add(handler);

    public void Unsubscribe<T>(Action<T> handler) => ChannelOf<T>().Remove(handler);

    /// <summary>Either of the two, so that one list of handlers serves both to begin and to end listening.</summary>
    public void SetSubscribed<T>(Action<T> handler, bool isSubscribed)
    {
        if (isSubscribed)
        {
            Subscribe(handler);
        }
        else
        {
            Unsubscribe(handler);
        }
    }

    /// <summary>Queues an event for the modules' next turn; one fired during a delivery waits for the next frame.</summary>
    public void Fire<T>(T args)
    {
        var channel = ChannelOf<T>();
        channel.Enqueue(args);
        _waiting.Enqueue(channel);
    }

    /// <summary>Runs the handlers before it returns.</summary>
    public void FireNow<T>(T args) => ChannelOf<T>().Deliver(args);

    internal void Deliver()
    {
        for (var left = _waiting.Count; left > 0; left--)
        {
            _waiting.Dequeue().DeliverNext();
        }
    }

    private Channel<T> ChannelOf<T>()
    {
        if (!_channels.TryGetValue(typeof(T), out var channel))
        {
            _channels[typeof(T)] = channel = new Channel<T>(log);
        }

        return (Channel<T>)channel;
    }

    private sealed class Channel<T>(Log log) : IChannel
    {
        private readonly HashSet<Action<T>> _subscribed = [];
        private readonly Roster<Action<T>> _handlers = new(log);
        private readonly Queue<T> _events = new();

        public void Add(Action<T> handler)
        {
            if (_subscribed.Add(handler))
            {
                _handlers.Add(handler);
            }
        }

        public void Remove(Action<T> handler)
        {
            if (_subscribed.Remove(handler))
            {
                _handlers.Remove(handler);
            }
        }

        public void Enqueue(T args) => _events.Enqueue(args);

        public void DeliverNext() => Deliver(_events.Dequeue());

        public void Deliver(T args) => _handlers.ForEach(args, static (handler, value) => handler(value));
    }
}
