namespace Qingya.Harness;

// The ways into the game, and short forms for setting a scene.
public sealed partial class TestGame
{
    public PlayerManager Player => Get<PlayerManager>();

    public BagManager Bag => Get<BagManager>();

    /// <summary>A game at the main screen, with a character made through the real screens.</summary>
    public static TestGame NewCharacter(TestDevice? device = null, string name = "青云") =>
        new TestGame(device).Step().Enter().Name(name);

    /// <summary>From the server picker to the new-character screen, or with a save to the main screen.</summary>
    public TestGame Enter()
    {
        Click("进入游戏");
        if (Runtime.FindByType<LoginSheet>() is not null)
        {
            Type("birthYear", "1995").Click("登录");
        }

        return Await(() => GameMgr.Instance.HasPlayerState).Step().Sync();
    }

    /// <summary>Finishes the new-character screen.</summary>
    public TestGame Name(string name) => Type("m_name", name).Click("踏入仙途");

    /// <summary>Closes the game, stays away for a time, and enters again.</summary>
    public TestGame Restart(TimeSpan away = default) => Relaunch(away).Enter();

    public TestGame Give(int itemId, long count)
    {
        Bag.AddItemNum(itemId, count);
        return this;
    }

    public TestGame Give(BagItemType item, long count) => Give((int)item, count);

    public long Count(int itemId) => Bag.GetItemNum(itemId);

    public long Count(BagItemType item) => Bag.GetItemNum(item);

    /// <summary>Puts the character at a realm level, without the points that breakthroughs would have given.</summary>
    public TestGame AtLevel(int level)
    {
        Player.m_curIv = level;
        return this;
    }

    /// <summary>Opens a screen through the bus, skipping the clicks that lead to it.</summary>
    public TestGame Open<T>(UIArgs? args = null)
        where T : BaseUI
    {
        Runtime.MakeCurrent();
        Screens.Open(Screens.NameOf(typeof(T).Name), args);
        return Step();
    }

    /// <summary>Whether such a screen is shown, by itself or inside another.</summary>
    public bool IsOpen<T>()
        where T : BaseUI => Stage.Descendants<T>().Any(screen => screen.IsActiveInTree);

    public T Screen<T>()
        where T : BaseUI => Stage.Descendants<T>().Last(screen => screen.IsActiveInTree);
}
