/*
 * Keeps one combined delegate per event and lets the first listener fix its type. Adding and
 * removing first run their check, which ends in Fits, and touch the chain only if it passes. The
 * typed overloads feed these methods and raise events through Deliver.
 */
namespace Qingya.Game;

/// <summary>
/// The event bus. Listeners run at once, in the order they subscribed. A listener or a raise of the wrong argument
/// kinds is logged and refused, never thrown.
/// </summary>
public sealed partial class ClienEventManager : SingletonBehavior<ClienEventManager>
{
    /// <summary>
    /// A null value means that the event is known but has no listeners, so the next one may be of
    /// another type.
    /// </summary>
    private readonly Dictionary<EventID, Delegate?> dicEvents = [];

    public void AddEventListener(EventID eventID, Delegate listener)
    {
        if (CheckAddEventListener(eventID, listener))
        {
            // Combining throws on differing delegate types, hence the check before it. A listener
            // added twice is called twice.
            dicEvents[eventID] = Delegate.Combine(dicEvents[eventID], listener);
        }
    }

    public void RemoveEventListener(EventID eventID, Delegate listener)
    {
        if (CheckRemoveEventListener(eventID, listener))
        {
            // Takes out the last match and leaves the chain as it is if there is none. Removing
            // the only listener stores null.
            dicEvents[eventID] = Delegate.Remove(dicEvents[eventID], listener);
        }
    }

    public bool CheckAddEventListener(EventID eventID, Delegate listener)
    {
        // Makes the entry exist, as Fits and the caller read it by index.
        dicEvents.TryAdd(eventID, null);
        return Fits(eventID, HandleType.Add, listener);
    }

    /// <summary>
    /// An event that never had a listener is refused silently; only a type mismatch is logged.
    /// </summary>
    public bool CheckRemoveEventListener(EventID eventID, Delegate listener) =>
        dicEvents.ContainsKey(eventID) && Fits(eventID, HandleType.Remove, listener);

    public static void LogTypeError(EventID eventId, HandleType handleType, Delegate chain, Delegate listener) =>
        Log.Error(
            $"EventID {eventId},[{ClientEventSystemDefine.dicHandleType[handleType]}]" +
            $"Worning Listener Type  {chain.GetType()},needed Type  {listener.GetType()}.");

    private static void LogTriggerError(EventID eventID, Type[] given, Type needed)
    {
        // The types are those of the raise; none at all is written as void.
        var kinds = string.Join(",", given.AsEnumerable());
        var start = given.Length switch
        {
            0 => $"Trigger Event {eventID} Parameters type [void]",
            1 => $"Trigger Event{eventID} Parameters type[{kinds}]",
            _ => $"Trigger Event {eventID} Parameters type[{kinds}]",
        };
        Log.Error($"{start} are not match target type {needed}");
    }

    private bool Fits(EventID eventID, HandleType handleType, Delegate listener)
    {
        // Types must be identical here, and an empty chain accepts whatever comes.
        if (dicEvents[eventID] is { } chain && chain.GetType() != listener.GetType())
        {
            LogTypeError(eventID, handleType, chain, listener);
            return false;
        }

        return true;
    }

    /// <summary>A chain is immutable and of one kind, so one call delivers to the listeners of this moment.</summary>
    private void Deliver<TListener, TArguments>(
        EventID eventID, TArguments arguments, Action<TListener, TArguments> call)
        where TListener : Delegate
    {
        // An unknown event and an empty chain both give null, which matches neither case, so the
        // raise does nothing.
        switch (dicEvents.GetValueOrDefault(eventID))
        {
            case TListener chain:
                // An exception from one listener reaches the raiser, and the listeners after it
                // are not called.
                call(chain, arguments);
                break;
            case { } other:
                LogTriggerError(eventID, typeof(TListener).GenericTypeArguments, other.GetType());
                break;
        }
    }
}
