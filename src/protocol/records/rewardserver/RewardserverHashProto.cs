namespace Rewardserver;

/// <summary>The 16-bit code of every column of the gift-code database.</summary>
public enum RewardserverHashProto : ushort
{
    REWARDKEY_ISUSE = 4096,
    REWARDKEY_NUM,
    REWARDKEY_ISONLY,
    REWARDKEY_REWARDNUM,
    REWARDKEY_REWARDID,
    REWARDKEY_TYPE,
    REWARDKEY_KEY,
    REWARDKEY_SERVERID,
}
