namespace Qingya.Game;

/// <summary>Base of the managers: one instance of each in a running game, made on first use.</summary>
public abstract class SingletonBehavior<T> : Node
    where T : SingletonBehavior<T>, new()
{
    public static T Instance => GetInstance();

    /// <summary>The instance if there is one already; never makes it.</summary>
    public static T? Existing => Runtime.Current.Get<T>() is { IsDestroyed: false } known ? known : FindInTree();

    public static T GetInstance() => Existing ?? Create();

    /// <summary>Runs once on an instance that <see cref="GetInstance"/> made, after its creation hook.</summary>
    protected virtual void Initilize()
    {
    }

    private static T? FindInTree()
    {
        var placed = Runtime.Current.Root.Descendants<T>().FirstOrDefault(node => node.IsActiveInTree);
        return placed is null ? null : Runtime.Current.Set(placed);
    }

    private static T Create()
    {
        // Known before it is added, so that its creation hook may already ask for it.
        var runtime = Runtime.Current;
        var instance = runtime.Set(new T { Name = "(singleton)" + typeof(T).Name });
        (runtime.FindByTag(Tags.GameMgr) ?? runtime.Root).Add(instance);
        instance.Initilize();
        return instance;
    }
}
