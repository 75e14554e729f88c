namespace Qingya.Game;

/// <summary>Turns the time since the last save into earnings, as if the character had kept fighting.</summary>
public sealed partial class OfflineRewardMgr : SingletonBehavior<OfflineRewardMgr>
{
    public const int KILLCOUNT_PER_MINUTE = 30;
    public const int MAX_MINUTES = 600;

    /// <summary>The earnings waiting to be claimed, by item id. They live in memory only.</summary>
    public readonly Dictionary<int, long> items = [];

    /// <summary>Whether the absence has been measured in this run of the program.</summary>
    public bool isClaimed;

    public float minutes;
    public float killCount;
    public DateTime lastQuitTime = DateTime.UnixEpoch;

    /// <summary>Remembers the loaded save's stamp before the first autosave replaces it.</summary>
    public void CacheLastQuitTime() => lastQuitTime = Archive.Instance.m_saveTime;

    /// <summary>Collects and shows the earnings of the given minutes, or below 1 of the real absence.</summary>
    public void Calculate(float timeMinutes)
    {
        var away = timeMinutes >= 1 ? timeMinutes : MeasureAbsence();
        if (away < 1)
        {
            return;
        }

        minutes = Math.Min(away, MAX_MINUTES);
        Collect();
        Screens.Open("LiXianUI#LiXianUI");
    }

    public void AddItem(int id, long count)
    {
        if (count >= 1)
        {
            items[id] = items.GetValueOrDefault(id) + count;
        }
    }

    public long Pending(BagItemType item) => items.GetValueOrDefault((int)item);

    /// <summary>Pays what is pending, everything but cultivation multiplied by the factor, and saves.</summary>
    public void Claim(float factor)
    {
        Log.Error(Summary());
        foreach (var (id, count) in items)
        {
            switch ((BagItemType)id)
            {
                case BagItemType.修为:
                    BagManager.Instance.AddItemNum(id, count);
                    break;
                case BagItemType.经验值:
                    PayExperience(count, factor);
                    break;
                default:
                    BagManager.Instance.AddItemNum(id, (long)Math.Round((double)count * factor));
                    break;
            }
        }

        items.Clear();

        // The earnings were shown as paid: the game goes on once they, and the stamp that ends the absence, are kept.
        GameMgr.Instance.SaveData();
        Archive.WaitForWrites();
    }

    /// <summary>Every save restamps the quit time, so earnings unclaimed at a quit would be lost.</summary>
    public void ClaimBeforeQuit()
    {
        if (items.Count > 0)
        {
            Claim(1);
        }
    }

    /// <summary>The minutes since the last save; 0 on every later call and for a character never saved.</summary>
    private float MeasureAbsence()
    {
        if (isClaimed)
        {
            return 0;
        }

        isClaimed = true;
        var now = TimerCheckManager.Instance.CurDateTime;
        Log.Error($"{now} {lastQuitTime}");
        return lastQuitTime == DateTime.UnixEpoch ? 0 : (float)(now - lastQuitTime).TotalMinutes;
    }

    private void PayExperience(long amount, float factor)
    {
        var improved = amount + amount * AttrCalculator.GetAttrValue(AttrType.ExpImpro) / 100;
        PetManager.Instance.AddExp(int.CreateSaturating(Math.Round((double)amount * factor)));
        PlayerManager.Instance.AddExp((long)(improved * factor), false);

        var kills = (long)killCount;
        var extraPerKill = (long)AttrCalculator.GetAttrValue(AttrType.MonsterExp);
        var forKills = int.CreateSaturating(kills * factor + kills * extraPerKill * factor);
        PlayerManager.Instance.AddExp(forKills, false);
        PetManager.Instance.AddExp(forKills);
        BigMapMgr.Instance.AddExp(forKills);
    }

    private string Summary()
    {
        var lines = from item in items
                    let row = Util.GetItemById(item.Key)
                    where row is not null
                    select $"id:{item.Key} name:{row.Name} count:{item.Value}";
        return string.Join('\n', ["离线奖励", "", "道具:", .. lines]);
    }
}
