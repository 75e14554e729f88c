namespace cfg.item;

/// <summary>The floors of the main tower.</summary>
public sealed class Ta(JsonElement root) : Table<TaCfg>(root, row => new(row));

/// <summary>One floor of the main tower.</summary>
public sealed class TaCfg(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The mind power paid an hour.</summary>
    public int RewardNum { get; } = row.Int("rewardNum");

    public int Mapid { get; } = row.Int("mapid");
}

/// <summary>One floor of a trial tower.</summary>
public abstract class TrialFloorRow(JsonRow row) : TableRow(row)
{
    public string Name { get; } = row.Text("name");

    /// <summary>The candidates for its one reward.</summary>
    public IReadOnlyList<CommonRewards> Reward { get; } = row.Records("reward", each => new CommonRewards(each));

    public int Mapid { get; } = row.Int("mapid");
}

/// <summary>The floors of the character's trial.</summary>
public sealed class RoleTa(JsonElement root) : Table<RoleTaCfg>(root, row => new(row));

/// <summary>One floor of the character's trial.</summary>
public sealed class RoleTaCfg(JsonRow row) : TrialFloorRow(row);

/// <summary>The floors of the pets' trial.</summary>
public sealed class PetTa(JsonElement root) : Table<PetTaCfg>(root, row => new(row));

/// <summary>One floor of the pets' trial.</summary>
public sealed class PetTaCfg(JsonRow row) : TrialFloorRow(row);

/// <summary>The floors of the forge trial.</summary>
public sealed class DuanZaoTa(JsonElement root) : Table<DuanZaoTaCfg>(root, row => new(row));

/// <summary>One floor of the forge trial.</summary>
public sealed class DuanZaoTaCfg(JsonRow row) : TrialFloorRow(row);
