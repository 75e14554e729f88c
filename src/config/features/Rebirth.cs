namespace cfg.item;

/// <summary>The rebirth trials, by the rebirth level that fights them.</summary>
public sealed class ZhuanShengBoss(JsonElement root)
    : Table<ZhuanShengBossCfg>(root, ZhuanShengBossCfg.DeserializeZhuanShengBossCfg);

/// <summary>One rebirth trial.</summary>
public sealed class ZhuanShengBossCfg(JsonRow row) : TableRow(row)
{
    public int Needlv { get; } = row.Int("needlv");
    public int IsDelLv { get; } = row.Int("isDelLv");
    public int ResetLv { get; } = row.Int("resetLv");
    public int MonsterId { get; } = row.Int("monsterId");
    public string Otherdes { get; } = row.Text("otherdes");
    public int Mapid { get; } = row.Int("mapid");

    public static ZhuanShengBossCfg DeserializeZhuanShengBossCfg(JsonRow row) => new(row);
}

/// <summary>The nodes of the endless trial's point tree.</summary>
public sealed class WuJin(JsonElement root) : Table<WuJinCfg>(root, WuJinCfg.DeserializeWuJinCfg);

/// <summary>One node; its bonus is per level.</summary>
public sealed class WuJinCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");
    public int Ins { get; } = row.Int("ins");
    public float Insvalue { get; } = row.Float("insvalue");
    public int MaxLv { get; } = row.Int("maxLv");

    /// <summary>-1 shows a plain number, else a percentage. Above 0 the level is capped.</summary>
    public int IsBaiFen { get; } = row.Int("isBaiFen");

    public static WuJinCfg DeserializeWuJinCfg(JsonRow row) => new(row);
}
