namespace Qingya.Desktop;

/// <summary>
/// What the buttons that open a screen about one thing hand it, as a player's click on the first of a list would, so
/// that the bench opens those screens too. A screen that only a server's answer or another screen's state opens has
/// none.
/// </summary>
internal static class ScreenOpeners
{
    private static readonly Dictionary<string, Func<UIArgs>> given = new()
    {
        [Screens.NameOf(nameof(FuBenUI))] = () => new FuBenArgs(Cfg.Instance.FuBen.DataList[0].Id),
        [Screens.NameOf(nameof(ItemTipUI))] = () => new ItemTipArgs(BagManager.Instance.m_bag.Keys.Min()),
        [Screens.NameOf(nameof(LingInfoUI))] = () => new LingTiargs(FirstSpiritBody),
        [Screens.NameOf(nameof(PetInfoUI))] = () => new PetInfoArgs(FirstPet),
        [Screens.NameOf(nameof(PetEquipUI))] = () => new PetEquipUIArgs(0, FirstPet),
        [Screens.NameOf(nameof(ShouHunUI))] = () => new ShouHunInfos(FirstPet),
        [Screens.NameOf(nameof(ShopJieYuUI))] = () => new ShopJieYuUIArgs(Cfg.Instance.YuWai.DataList[0].ShopId),
        [Screens.NameOf(nameof(WuXingUpUI))] = () => new WuXingInfoArgs(0),
    };

    private static long FirstPet => PetManager.Instance.m_petData[0].m_key;

    private static int FirstSpiritBody =>
        Enumerable.Range(0, Cfg.Instance.ZhiYe.DataList.Count).First(PlayerManager.Instance.HadLingTi);

    /// <summary>
    /// What the screen's button hands it in the game at hand, none for a screen that needs nothing; it throws where the
    /// game has nothing for the screen to show, as a new character has no pet.
    /// </summary>
    public static UIArgs? For(string screen) => given.TryGetValue(screen, out var make) ? make() : null;
}
