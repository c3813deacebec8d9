/*
 * Checks the order in which queued and immediate events are delivered, and that a failing handler
 * does not stop the others.
 */
namespace Carrom.Tests.Modules.Events;

public sealed class EventTests : ModuleTest
{
    [Fact]
    public void Events_of_all_types_keep_their_order_and_one_fired_in_a_delivery_waits_a_frame()
    {
        Modules.Event.Fire("a");
        Modules.Event.Fire(1);
        Modules.Event.Fire("b");
        // The same handler is subscribed twice but hears "a" once. Subscribing after Fire is early
        // enough, since queued events are delivered in the next frame; "now" lands between "a" and
        // "b" because FireNow delivers inside the handler for 1.
        Modules.Event.Subscribe<string>(Trace.Add);
        Modules.Event.Subscribe<string>(Trace.Add);
        Modules.Event.Subscribe<int>(_ =>
        {
            Modules.Event.Fire("later");
            Modules.Event.FireNow("now");
        });

        Bench.Frame();
        AssertTrace("a", "now", "b");
        Bench.Frame();
        AssertTrace("later");
    }

    [Fact]
    public void A_handler_may_throw_or_unsubscribe_itself_and_others_without_harm_to_the_rest()
    {
        Bench.ExpectedErrors.Add("broken");
        Modules.Event.Subscribe<string>(First);
        Modules.Event.Subscribe<string>(Trace.Add);
        Modules.Event.Subscribe<string>(text => Trace.Add($"last {text}"));

        Modules.Event.FireNow("a");
        Modules.Event.FireNow("b");

        AssertTrace("last a", "last b");
        Assert.Single(Bench.Log);

        // Removes the tracing handler before its turn, so a bare "a" is never traced. Having
        // removed itself too, it throws once for two events, hence the single log entry.
        void First(string text)
        {
            Modules.Event.Unsubscribe<string>(First);
            Modules.Event.Unsubscribe<string>(Trace.Add);
            throw new InvalidOperationException("broken");
        }
    }
}
