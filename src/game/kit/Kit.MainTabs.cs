namespace Qingya.Game;

public static partial class Kit
{
    /// <summary>The height of the bar of tabs at the foot of the main screen.</summary>
    public const float TabBarHeight = 118;

    /// <summary>The panel of a main-screen tab: below the fight, above the tab buttons, 418 high inside.</summary>
    public static Column TabPanel(params IEnumerable<Widget> children) =>
        Panel(children).Height(458).Margin(left: 12, right: 12, bottom: 130).At(Anchor.Bottom).Stretched();
}
