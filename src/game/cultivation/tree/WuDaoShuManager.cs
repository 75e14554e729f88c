using cfg.item;

namespace Qingya.Game;

/// <summary>The enlightenment tree: bears a batch of fruit twelve hours after each harvest.</summary>
public sealed partial class WuDaoShuManager : SingletonBehavior<WuDaoShuManager>, ISaved
{
    /// <summary>Minutes from a harvest to the next batch.</summary>
    public const int CREATE_TIME = 720;

    public const int VideosADay = 3;

    private const float VideoShare = 0.15f;

    /// <summary>The spirit liquids that the tree drinks.</summary>
    public static readonly IReadOnlyList<int> itemS = [10, 11, 12, 13];

    /// <summary>The experience that each of the liquids gives.</summary>
    public static readonly IReadOnlyList<int> addNum = [10, 50, 200, 400];

    /// <summary>The four fruits.</summary>
    public static readonly IReadOnlyList<int> itemSS = [6, 7, 8, 9];

    /// <summary>The tree's level, which is the position of its row.</summary>
    public int m_curShuLv;
    public int m_exp;

    /// <summary>Seconds until the next batch; may fall below 0.</summary>
    public float m_time;

    /// <summary>A batch waits to be harvested.</summary>
    public bool isGet;

    /// <summary>The last batch: counts by item.</summary>
    public Dictionary<int, int> m_createItem = [];

    /// <summary>Videos watched for the tree today.</summary>
    public int m_watchShuNum;

    public bool IsTopLevel => m_curShuLv >= Cfg.Instance.WuDaoShu.DataList.Count - 1;

    public WuDaoShuCfg GetDataCfg(int idx) => Cfg.Instance.WuDaoShu.DataList[idx];

    public void AddOfflineMinute(int minute) => m_time -= minute * Util.OneMininue;

    /// <summary>Gains at most one level; a surplus carries over.</summary>
    public void AddExp(int num)
    {
        m_exp += num;
        var needed = GetDataCfg(m_curShuLv).Exp;
        if (m_exp >= needed && !IsTopLevel)
        {
            m_exp -= needed;
            m_curShuLv++;
        }
    }

    /// <summary>Feeds one of the four liquids, if it is held. A tree at its last level has no use for one.</summary>
    public void Feed(int idx)
    {
        if (!IsTopLevel && BagManager.Instance.TryPay(itemS[idx], 1))
        {
            AddExp(addNum[idx]);
        }
    }

    /// <summary>Takes the batch and starts the next. The map outlives a harvest, so the flag decides.</summary>
    public void Harvest()
    {
        if (!isGet)
        {
            return;
        }

        foreach (var (itemId, count) in m_createItem)
        {
            BagManager.Instance.AddItemNum(itemId, count);
        }

        isGet = false;
        m_time = CREATE_TIME * Util.OneMininue;
    }

    /// <summary>The reward of a video: a share off the time that is left.</summary>
    public void Hasten()
    {
        m_watchShuNum++;
        m_time -= VideoShare * m_time;
    }

    public void Init()
    {
        m_curShuLv = 0;
        m_exp = 0;
        isGet = false;
        m_time = CREATE_TIME * Util.OneMininue;
        m_createItem = [];
    }

    public void Load()
    {
        var save = Archive.Instance;
        m_curShuLv = save.m_curShuLv;
        m_exp = save.m_exp;
        m_time = save.m_time;
        isGet = save.isGet;
        m_createItem = save.m_createItem ?? [];
        m_watchShuNum = save.m_watchShuNum;
    }

    public void Save()
    {
        var save = Archive.Instance;
        save.m_curShuLv = m_curShuLv;
        save.m_exp = m_exp;
        save.m_time = m_time;
        save.isGet = isGet;
        save.m_createItem = m_createItem;
        save.m_watchShuNum = m_watchShuNum;
    }

    public void Reset() => m_watchShuNum = 0;

    protected override void Update()
    {
        if (m_time > 0)
        {
            m_time -= Time.Delta;
        }
        else if (!isGet)
        {
            BearFruit();
        }
    }

    private void BearFruit()
    {
        var row = GetDataCfg(m_curShuLv);
        m_createItem = [];
        for (var i = 0; i < row.CreateNum; i++)
        {
            m_createItem.Increase(row.CreateItem[Util.GetRateItemByRate(row.CreateItem, row.CreateRate)]);
        }

        isGet = true;
    }
}
