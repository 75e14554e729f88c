namespace Qingya.Game;

/// <summary>What must hold for an entrance on the map to show.</summary>
public enum ConditionMap
{
    NONE = 0,

    /// <summary>A certain stage's boss has been beaten.</summary>
    MapLevel = 1,
}

/// <summary>An entrance on the map to a dungeon or to the secret realm.</summary>
public sealed class MapUnitCheck : Button
{
    private const int SecretRealmLevel = 31;

    public ConditionMap m_condtion;

    /// <summary>The map that the condition names.</summary>
    public int value = -1;

    /// <summary>The dungeon that it leads to.</summary>
    public int value2 = -1;

    public static MapUnitCheck ToSecretRealm()
    {
        var entrance = new MapUnitCheck().Named("秘境").Holding(new EntryCard("秘境", "三座试炼之塔", SecretRealmRefusal));
        entrance.Clicked += OpenMiJing;
        return entrance;
    }

    public static MapUnitCheck ToDungeon(cfg.item.FuBenCfg dungeon)
    {
        var entrance = new MapUnitCheck { Name = dungeon.Name, value2 = dungeon.Id };
        var purpose = (DungeonKind)dungeon.Type == DungeonKind.Cultivation ? "挂机积攒修为" : "击败首领夺宝";
        var boss = Scenery.PictureOf(Cfg.Instance.Map.Get(FuBenManager.MapOf(dungeon)).BoosId);
        entrance.Add(new EntryCard(dungeon.Name, purpose, entrance.DungeonRefusal, boss));
        entrance.Clicked += entrance.OpenFuBen;
        return entrance;
    }

    public static void OpenMiJing() => Doors.OpenUnless(SecretRealmRefusal(), "MiJingUI#MiJingUI");

    public static void OpenTa() => Screens.Open("TaUI#TaUI");

    /// <summary>Does nothing, and so has no button.</summary>
    public static void OpenShop()
    {
    }

    public void OpenFuBen() => Doors.OpenUnless(DungeonRefusal(), "FuBenUI#FuBenUI", new FuBenArgs(value2));

    protected override void OnEnable() =>
        Children[0].Active = TakesPointer = m_condtion == ConditionMap.NONE || BigMapMgr.Instance.IsChallengeMap(value);

    private static string? SecretRealmRefusal() => Doors.Below(SecretRealmLevel, "元婴期解锁");

    private string? DungeonRefusal()
    {
        var level = FuBenManager.Instance.GetFuBenData(value2).NeedLv;
        return PlayerManager.Instance.m_curIv < level ? Util.GetLvNameByLv(level) + "解锁" : null;
    }
}
