namespace Qingya.Game;

/// <summary>The main screen.</summary>
public sealed partial class MainUI : BaseUI
{
    protected override Widget Build() => Stack();
}
