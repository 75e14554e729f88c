namespace Qingya.Protocol;

/// <summary>What a gift code gives.</summary>
public enum RewardKeyType
{
    /// <summary>An item.</summary>
    普通激活码,

    /// <summary>The privilege.</summary>
    月卡,

    /// <summary>An item.</summary>
    单个奖励卡,

    /// <summary>Server currency.</summary>
    钻石卡,

    /// <summary>Nothing but a refresh.</summary>
    签到卡,
}
