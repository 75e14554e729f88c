/*
 * Pins down two rules of the event bus: an event accepts one listener signature at a time, and a
 * raise works on the subscriptions present when it began. Both tests subscribe to PetUp and record
 * the calls they receive in a list.
 */
using Qingya.Tests.Engine;

namespace Qingya.Tests.Core;

public sealed class EventBusTests : BareEngine
{
    private readonly List<string> calls = [];

    private static ClienEventManager Bus => ClienEventManager.Instance;

    [Fact]
    public void The_first_listener_fixes_the_kind_until_it_leaves()
    {
        Action plain = () => calls.Add("plain");
        Bus.AddEventListener(EventID.PetUp, plain);

        // The event is held by a plain Action, so this listener and the raise with a number each
        // log one line and call nobody.
        Bus.AddEventListener<int>(EventID.PetUp, _ => calls.Add("refused"));
        Bus.TriggerEvent(EventID.PetUp, 1);
        Bus.RemoveEventListener(EventID.PetUp, plain);
        Bus.AddEventListener<int>(EventID.PetUp, number => calls.Add($"{number}"));
        Bus.TriggerEvent(EventID.PetUp, 2);

        Assert.Equal(["2"], calls);
        Assert.Collection(
            Log.Lines,
            line => Assert.StartsWith("EventID PetUp,[Add]Worning Listener Type  System.Action,", line),
            line => Assert.StartsWith("Trigger EventPetUp Parameters type[System.Int32] are not match", line));
    }

    [Fact]
    public void A_raise_reaches_the_listeners_of_its_start_once_for_each_subscription()
    {
        Action second = () => calls.Add("second");
        Bus.AddEventListener(EventID.PetUp, () => Bus.RemoveEventListener(EventID.PetUp, second));
        Bus.AddEventListener(EventID.PetUp, second);
        Bus.AddEventListener(EventID.PetUp, second);

        // The first raise removes one of two subscriptions but still calls both; the next calls
        // the last one while removing it. Select is lazy, so the raises happen in ToList.
        var heard = Enumerable.Range(0, 3).Select(_ =>
        {
            calls.Clear();
            Bus.TriggerEvent(EventID.PetUp);
            return calls.Count;
        });

        Assert.Equal([2, 1, 0], heard.ToList());
    }
}
