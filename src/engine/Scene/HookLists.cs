using System.Collections.Concurrent;
using System.Reflection;

namespace Qingya.Engine;

/// <summary>The hooks that the frame loop calls; each is named as its method on <see cref="Node"/>.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}

/// <summary>Lists the active nodes by the hooks they override, so that a frame never walks the whole tree.</summary>
internal sealed class HookLists(Runtime runtime)
{
    private static readonly FrameHooks[] all =
        [FrameHooks.Start, FrameHooks.FixedUpdate, FrameHooks.Update, FrameHooks.LateUpdate];

    private static readonly ConcurrentDictionary<Type, FrameHooks> overridden = new();

    private readonly List<Node>[] lists = [[], [], [], []];

    public void Enlist(Node node, bool started)
    {
        var wanted = overridden.GetOrAdd(node.GetType(), FindOverridden);
        if (wanted == FrameHooks.None)
        {
            return;
        }

        wanted = started ? wanted & ~FrameHooks.Start : wanted | FrameHooks.Start;
        for (var i = 0; i < all.Length; i++)
        {
            if ((wanted & ~node.Listed & all[i]) != 0)
            {
                node.Listed |= all[i];
                lists[i].Add(node);
            }
        }
    }

    /// <summary>Calls one hook on every listed node, and drops those that need it no more.</summary>
    public void Run(FrameHooks hook)
    {
        var nodes = lists[int.TrailingZeroCount((int)hook)];
        var kept = 0;

        // By index, because a hook may activate nodes and so lengthen the list.
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.IsActiveInTree && !runtime.HasQuit)
            {
                Call(node, hook);
            }

            if (node.IsActiveInTree && hook != FrameHooks.Start)
            {
                nodes[kept++] = node;
            }
            else
            {
                node.Listed &= ~hook;
            }
        }

        nodes.RemoveRange(kept, nodes.Count - kept);
    }

    private static FrameHooks FindOverridden(Type type) =>
        all.Where(hook => DeclarerOf(type, hook) != typeof(Node)).Aggregate(FrameHooks.None, (sum, hook) => sum | hook);

    private static Type? DeclarerOf(Type type, FrameHooks hook) =>
        type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType;

    private void Call(Node node, FrameHooks hook)
    {
        try
        {
            node.Run(hook);
        }
        catch (Exception exception)
        {
            runtime.Journal.Write(exception);
        }
    }
}
