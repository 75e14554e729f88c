namespace Qingya.Game;

/// <summary>
/// Base of every screen. <see cref="UIMgr"/> opens and closes it; put inside another screen instead, it counts as
/// open for as long as it is active.
/// </summary>
public abstract class BaseUI : Widget
{
    /// <summary>The full name that the screen was opened with; none for a screen inside another.</summary>
    public string? uiName;

    /// <summary>What the latest opening asked the screen to show.</summary>
    public UIArgs? uiArgs;

    /// <summary>Real time at the latest closing; 0 while shown.</summary>
    public double closeTime;

    private readonly List<(EventID Id, Delegate Listener)> dicEvents = [];
    private bool initialised;

    protected BaseUI()
    {
        Add(Build());
        Add(new Embedding(this));
    }

    public Node uiObj => this;

    public void Close()
    {
        if (uiName is null)
        {
            Active = false;
        }
        else
        {
            Screens.Close(uiName);
        }
    }

    public Node? FindGameObj(string name) => Find(name);

    /// <summary>Runs the show hook again, as a host does for the panel that it switches to.</summary>
    public void Reshow() => OnShow();

    public void RemoveListeners()
    {
        dicEvents.ForEach(entry => ClienEventManager.Instance.RemoveEventListener(entry.Id, entry.Listener));
        dicEvents.Clear();
    }

    /// <summary>The steps of an opening that come before the screen is shown.</summary>
    internal void Prepare()
    {
        if (!initialised)
        {
            initialised = true;
            OnInit();
        }

        RemoveListeners();
        AddListeners();
    }

    internal void Dismiss()
    {
        OnClose();
        RemoveListeners();
    }

    /// <summary>
    /// The screen's template. It runs in the constructor, so it lays out and leaves the filling to the hooks.
    /// </summary>
    protected abstract Widget Build();

    /// <summary>Runs once, before the first opening.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>Runs at every opening, to fill the screen from <see cref="uiArgs"/> and the managers.</summary>
    protected virtual void OnShow()
    {
    }

    protected virtual void OnClose()
    {
    }

    /// <summary>
    /// Runs at every opening. What it subscribes through <c>AddEventListener</c> ends at the closing.
    /// </summary>
    protected virtual void AddListeners()
    {
    }

    /// <summary>The usual frame of a screen: a titled panel whose close control closes this screen.</summary>
    protected Modal Dialog(string title, params IEnumerable<Widget> children) =>
        new Modal(title, children).With(modal => modal.Closing += Close);

    protected void AddEventListener(EventID id, Action callback) => Subscribe(id, callback);

    protected void AddEventListener<T>(EventID id, Action<T> callback) => Subscribe(id, callback);

    protected void AddEventListener<T1, T2>(EventID id, Action<T1, T2> callback) => Subscribe(id, callback);

    protected void AddEventListener<T1, T2, T3>(EventID id, Action<T1, T2, T3> callback) => Subscribe(id, callback);

    private void Subscribe(EventID id, Delegate listener)
    {
        if (ClienEventManager.Instance.CheckAddEventListener(id, listener))
        {
            dicEvents.Add((id, listener));
            ClienEventManager.Instance.AddEventListener(id, listener);
        }
    }

    /// <summary>Opens and closes an embedded screen with its activation, leaving the screen's own hooks free.</summary>
    private sealed class Embedding(BaseUI screen) : Node
    {
        protected override void OnEnable()
        {
            if (screen.uiName is null)
            {
                screen.Prepare();
                screen.OnShow();
            }
        }

        protected override void OnDisable()
        {
            if (screen.uiName is null)
            {
                screen.Dismiss();
            }
        }
    }
}
