namespace Qingya.Game;

/// <summary>The events of the bus. Those that carry arguments say which.</summary>
public enum EventID
{
    None = 0,
    LoadTargetHotfixAssets = 1,
    Network = 2,
    SliderDownload = 3,
    Leader = 4,
    Scan = 5,
    Sex = 6,
    Select = 7,
    CheckNet = 8,
    SetJiShu = 9,
    SetDengMi = 10,

    /// <summary>Screen name, <see cref="UIArgs"/> or none.</summary>
    OpenUI = 11,

    /// <summary>Screen name.</summary>
    CloseUI = 12,

    /// <summary>Whether it was won.</summary>
    ChallengeDone = 13,

    /// <summary>The hit's <c>BattleArgs</c>.</summary>
    AttackRole = 14,
    HurtRole = 15,
    HealRole = 16,

    /// <summary>The <c>Role</c> whose death animation has ended.</summary>
    RoleDead = 17,

    /// <summary>An int; a pet entered or left the battle.</summary>
    UpdatePet = 18,

    /// <summary>An int.</summary>
    RefresPetUI = 19,

    /// <summary>The map id.</summary>
    ChangeMap = 20,
    StartChallenge = 21,
    UpdateMapKillCount = 22,

    /// <summary>An int.</summary>
    MainUIUpdateBoss = 23,

    /// <summary>The hit's <c>BattleResult</c>.</summary>
    UpdateBossHp = 24,

    /// <summary>Seconds until the next wave, as a float.</summary>
    WaitEnemy = 25,
    UpdateEquip = 26,
    DeleteEquip = 27,
    AddItem = 28,
    AddPet = 29,

    /// <summary>Setting name, new value.</summary>
    SettingChanged = 30,
    RefreshLianQiUI = 31,
    ChallengeTaSuccess = 32,
    ChallengeRoleSuccess = 33,
    ChallengePetSuccess = 34,
    ChallengeDuanZaoSuccess = 35,

    /// <summary>An int.</summary>
    RefreshOnlineShop = 36,
    UpdateQianDao = 37,

    /// <summary>The chat line's <c>AccountData</c>.</summary>
    ReferesChat = 38,

    /// <summary>An int.</summary>
    RefreshAchieve = 39,
    RefreshLingBao = 40,

    /// <summary>An int.</summary>
    RefreshDanLu = 41,
    RefreshTeam = 42,
    RefresYuWaiShop = 43,
    RefreshRoleInfo = 44,
    PetUp = 45,

    /// <summary>An int.</summary>
    UpdateBattle = 46,
    RefreshSaveInfo = 47,

    /// <summary>The text "item id/count".</summary>
    addRewardItem = 48,
    RefreshRewardItem = 49,
    RefreshPetInfo = 50,
}
