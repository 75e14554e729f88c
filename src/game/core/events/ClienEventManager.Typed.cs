/*
 * Gives the bus its typed surface for up to four arguments. Adding and removing hand the callback
 * on as a plain Delegate, and raising packs the arguments into one value for Deliver. The argument
 * types at the call pick the listener type that Deliver looks for.
 */
namespace Qingya.Game;

public sealed partial class ClienEventManager
{
    /// <summary>
    /// The cast selects the overload that takes a Delegate; without it this method would call
    /// itself without end. The same holds for the typed overloads below.
    /// </summary>
    public void AddEventListener(EventID eventID, Action callback) =>
        AddEventListener(eventID, (Delegate)callback);

    public void AddEventListener<T>(EventID eventID, Action<T> callback) =>
        AddEventListener(eventID, (Delegate)callback);

    public void AddEventListener<T1, T2>(EventID eventID, Action<T1, T2> callback) =>
        AddEventListener(eventID, (Delegate)callback);

    public void AddEventListener<T1, T2, T3>(EventID eventID, Action<T1, T2, T3> callback) =>
        AddEventListener(eventID, (Delegate)callback);

    public void AddEventListener<T1, T2, T3, T4>(EventID eventID, Action<T1, T2, T3, T4> callback) =>
        AddEventListener(eventID, (Delegate)callback);

    /// <summary>
    /// Delegates are equal when target and method are, so passing the same method again finds the
    /// listener, while a lambda written anew does not.
    /// </summary>
    public void RemoveEventListener(EventID eventID, Action callback) =>
        RemoveEventListener(eventID, (Delegate)callback);

    public void RemoveEventListener<T>(EventID eventID, Action<T> callback) =>
        RemoveEventListener(eventID, (Delegate)callback);

    public void RemoveEventListener<T1, T2>(EventID eventID, Action<T1, T2> callback) =>
        RemoveEventListener(eventID, (Delegate)callback);

    public void RemoveEventListener<T1, T2, T3>(EventID eventID, Action<T1, T2, T3> callback) =>
        RemoveEventListener(eventID, (Delegate)callback);

    public void RemoveEventListener<T1, T2, T3, T4>(EventID eventID, Action<T1, T2, T3, T4> callback) =>
        RemoveEventListener(eventID, (Delegate)callback);

    /// <summary>
    /// Deliver expects an argument value, so a 0 is passed that the call ignores.
    /// </summary>
    public void TriggerEvent(EventID eventID) => Deliver<Action, int>(eventID, 0, static (call, _) => call());

    /// <summary>
    /// T comes from the argument: a 5 looks for Action&lt;int&gt;, so listeners of
    /// Action&lt;float&gt; are not called and an error is logged. Pass 5f for them.
    /// </summary>
    public void TriggerEvent<T>(EventID eventID, T a) =>
        Deliver<Action<T>, T>(eventID, a, static (call, x) => call(x));

    /// <summary>
    /// The pair travels as a tuple so that the lambda can be static and capture nothing.
    /// </summary>
    public void TriggerEvent<T1, T2>(EventID eventID, T1 a, T2 b) =>
        Deliver(eventID, (a, b), static (Action<T1, T2> call, (T1 a, T2 b) x) =>
            call(x.a, x.b));

    public void TriggerEvent<T1, T2, T3>(EventID eventID, T1 a, T2 b, T3 c) =>
        Deliver(eventID, (a, b, c), static (Action<T1, T2, T3> call, (T1 a, T2 b, T3 c) x) =>
            call(x.a, x.b, x.c));

    /// <summary>
    /// Raises with four arguments go through this name; TriggerEvent stops at three.
    /// </summary>
    public void TriggerEvvent<T1, T2, T3, T4>(EventID eventID, T1 a, T2 b, T3 c, T4 d) =>
        Deliver(eventID, (a, b, c, d), static (Action<T1, T2, T3, T4> call, (T1 a, T2 b, T3 c, T4 d) x) =>
            call(x.a, x.b, x.c, x.d));
}
