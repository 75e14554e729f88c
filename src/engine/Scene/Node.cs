namespace Qingya.Engine;

/// <summary>One object of the scene tree: a manager, a widget, an actor, or a plain group of them.</summary>
public partial class Node
{
    private readonly List<Node> children = [];
    private string? name;
    private bool active = true;

    /// <summary>What paths and tests find this node by; the type's name unless set.</summary>
    public string Name
    {
        get => name ?? GetType().Name;
        set => name = value;
    }

    /// <summary>A mark for <see cref="Runtime.FindByTag"/>.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>An inactive node, and all below it, is not updated, drawn or clicked.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
            {
                return;
            }

            active = value;
            Parent?.OnChildrenChanged();
            RefreshEnabled();
        }
    }

    /// <summary>True while the node is in a running tree, and it and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its present parent.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
        child.LeaveParent();
        child.Parent = this;
        children.Add(child);
        OnChildrenChanged();
        if (runtime is not null)
        {
            child.Attach(runtime);
            child.RefreshEnabled();
        }

        return child;
    }

    public void AddRange(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            Add(node);
        }
    }

    /// <summary>Destroys the children and adds these in their place.</summary>
    public void ReplaceChildren(IEnumerable<Node> nodes)
    {
        DestroyChildren();
        AddRange(nodes);
    }

    /// <summary>Moves the node to the end of its siblings, so that it is drawn above them.</summary>
    public void MoveToFront() => Parent?.Add(this);

    /// <summary>Removes the node and all below it, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshEnabled();
        DestroyChildren();
        runtime?.Guard(this, static node => node.OnDestroy());
        LeaveParent();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>The node at a path of child names such as "bg/icon".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
        {
            node = node?.children.Find(child => child.Name == step);
        }

        return node;
    }

    /// <summary>Every node of that type below this one, inactive ones too, in drawing order.</summary>
    public IEnumerable<T> Descendants<T>()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node != this && node is T match)
            {
                yield return match;
            }

            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>The nearest node of that type above this one.</summary>
    public T? Ancestor<T>()
        where T : class => Parent as T ?? Parent?.Ancestor<T>();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>A child was added, removed, moved, shown or hidden.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}
