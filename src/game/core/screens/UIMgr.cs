/*
 * Keeps one instance of a screen class per key in uiHub, where the key is the part of the name
 * before "#". OpenUI and CloseUI events arrive at OnShowUI and OnCloseUI; the first creates the
 * screen by reflection if uiHub has none, the second hides it but keeps it for a quick return. The
 * screen's closeTime links the two with LateUpdate: 0 means not closed, anything above 0 is the
 * moment of closing, from which its removal is counted.
 */
namespace Qingya.Game;

/// <summary>Opens and closes screens by name, and destroys those that have stayed closed for half a minute.</summary>
public sealed class UIMgr : SingletonBehavior<UIMgr>
{
    private const double KeptSeconds = 30;

    private readonly Dictionary<string, BaseUI> uiHub = [];
    private readonly Widget uiRoot = new() { Name = "uiRoot", Tag = Tags.UiRoot };
    private double lastCheckTime;

    /// <summary>The screens that are shown, the topmost last.</summary>
    public IEnumerable<BaseUI> OpenScreens => uiRoot.Shown.OfType<BaseUI>();

    public bool IsUICreated(string uiName) => uiHub.ContainsKey(KeyOf(uiName));

    public BaseUI? GetUI(string uiName) => uiHub.GetValueOrDefault(KeyOf(uiName));

    /// <summary>
    /// False for a screen that was never created too, since a null from GetUI fails the pattern.
    /// </summary>
    public bool IsShow(string uiName) => GetUI(uiName) is { Active: true, IsDestroyed: false };

    public void OnShowUI(string uiName, UIArgs? uiArgs)
    {
        var screen = GetUI(uiName) ?? Create(uiName);
        screen.uiArgs = uiArgs;
        screen.Prepare();
        screen.MoveToFront();
        // Cleared before Reshow, so that a nonzero value afterwards can only come from a close
        // during this opening.
        screen.closeTime = 0;
        screen.Reshow();

        // A screen may refuse to open by closing itself in its show hook.
        screen.Active = screen.closeTime == 0;
        if (screen.Active)
        {
            Stage.Current.PrepareNextPaint();
        }
    }

    public void OnCloseUI(string uiName)
    {
        if (GetUI(uiName) is { } screen)
        {
            screen.closeTime = Time.Real;
            screen.Dismiss();
            screen.Active = false;

            // What only the closed screen showed need not hold its pixels until the budget pushes them out.
            Stage.Current.SweepPicturesAfterNextPaint();
        }
    }

    protected override void Awake()
    {
        Stage.Current.UILayer.Add(uiRoot);
        ClienEventManager.Instance.AddEventListener<string, UIArgs?>(EventID.OpenUI, OnShowUI);
        ClienEventManager.Instance.AddEventListener<string>(EventID.CloseUI, OnCloseUI);
    }

    protected override void LateUpdate()
    {
        // Looks about once a second, so a screen goes a little after its time: closed at 100.0 and
        // checked at 129.5 and 130.6, it is destroyed at 130.6.
        if (Time.Real - lastCheckTime <= 1)
        {
            return;
        }

        lastCheckTime = Time.Real;
        foreach (var (key, screen) in uiHub)
        {
            // Reopening sets closeTime back to 0, which takes a screen out of this count.
            if (screen.closeTime > 0 && Time.Real - screen.closeTime >= KeptSeconds)
            {
                screen.Destroy();
                // Removing entries while enumerating a Dictionary is allowed on modern .NET;
                // adding one here would make the loop throw.
                uiHub.Remove(key);
                Log.Info($"destroy ui[  {key}  ] done");
            }
        }
    }

    /// <summary>
    /// "BagUI#BagUI" and plain "BagUI" both give "BagUI", so lookups accept either form, while
    /// Create insists on the full one.
    /// </summary>
    private static string KeyOf(string uiName) => uiName.Split('#')[0];

    private BaseUI Create(string uiName)
    {
        var key = KeyOf(uiName);
        var type = typeof(BaseUI).Assembly.GetType($"{typeof(BaseUI).Namespace}.{key}");
        // A null type, from a name without a class in BaseUI's namespace, fails the first test as
        // well. The second rejects "BagUI" and "BagUI#Other", since NameOf gives "BagUI#BagUI".
        if (type?.IsSubclassOf(typeof(BaseUI)) != true || uiName != Screens.NameOf(key))
        {
            throw new ArgumentException($"There is no screen \"{uiName}\".", nameof(uiName));
        }

        var screen = (BaseUI)Activator.CreateInstance(type)!;
        screen.uiName = uiName;
        screen.Active = false;
        uiHub[key] = uiRoot.Add(screen);
        Log.Info($"create ui[  {uiName}  ] done");
        return screen;
    }
}
