namespace cfg.item;

/// <summary>The floors of the main tower.</summary>
public sealed class Ta(JsonElement root) : Table<TaCfg>(root, TaCfg.DeserializeTaCfg);

/// <summary>One floor of the main tower.</summary>
public sealed class TaCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The mind power paid an hour.</summary>
    public int RewardNum { get; } = row.Int("rewardNum");

    public int Mapid { get; } = row.Int("mapid");

    public static TaCfg DeserializeTaCfg(JsonRow row) => new(row);
}

/// <summary>One floor of a trial tower.</summary>
public abstract class TrialFloorRow(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The candidates for its one reward.</summary>
    public IReadOnlyList<CommonRewards> Reward { get; } = row.Records("reward", CommonRewards.DeserializeCommonRewards);

    public int Mapid { get; } = row.Int("mapid");
}

/// <summary>The floors of the character's trial.</summary>
public sealed class RoleTa(JsonElement root) : Table<RoleTaCfg>(root, RoleTaCfg.DeserializeRoleTaCfg);

/// <summary>One floor of the character's trial.</summary>
public sealed class RoleTaCfg(JsonRow row) : TrialFloorRow(row)
{
    public static RoleTaCfg DeserializeRoleTaCfg(JsonRow row) => new(row);
}

/// <summary>The floors of the pets' trial.</summary>
public sealed class PetTa(JsonElement root) : Table<PetTaCfg>(root, PetTaCfg.DeserializePetTaCfg);

/// <summary>One floor of the pets' trial.</summary>
public sealed class PetTaCfg(JsonRow row) : TrialFloorRow(row)
{
    public static PetTaCfg DeserializePetTaCfg(JsonRow row) => new(row);
}

/// <summary>The floors of the forge trial.</summary>
public sealed class DuanZaoTa(JsonElement root) : Table<DuanZaoTaCfg>(root, DuanZaoTaCfg.DeserializeDuanZaoTaCfg);

/// <summary>One floor of the forge trial.</summary>
public sealed class DuanZaoTaCfg(JsonRow row) : TrialFloorRow(row)
{
    public static DuanZaoTaCfg DeserializeDuanZaoTaCfg(JsonRow row) => new(row);
}
