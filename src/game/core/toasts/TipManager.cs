namespace Qingya.Game;

/// <summary>Shows toasts: short texts that float up and vanish after a second.</summary>
public sealed partial class TipManager : SingletonBehavior<TipManager>
{
    /// <summary>Raised with the text of every toast.</summary>
    public event Action<string>? Shown;

    public void ShowMsg(string str) => Pop(str);

    public void Pop(string str) => Shown?.Invoke(str);
}
