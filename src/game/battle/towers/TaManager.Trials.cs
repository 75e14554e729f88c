using cfg.item;

namespace Qingya.Game;

public sealed partial class TaManager
{
    /// <summary>The dungeon ids of the trial towers, which also key their records.</summary>
    public const int CharacterTrial = 3;
    public const int ForgeTrial = 4;
    public const int PetTrial = 5;

    public const int TrialFloors = 99;

    /// <summary>The floor of the trial run in progress; 0 before its first.</summary>
    public int m_curChallengIdx;

    /// <summary>The best floor of each trial.</summary>
    public Dictionary<int, int> m_fubenMax = [];

    /// <summary>The runs started today of each trial.</summary>
    public Dictionary<int, int> m_fubenNum = [];

    public void AddCeng(int fubenId, int ceng) => m_fubenMax[fubenId] = Math.Max(GetFuBenMax(fubenId), ceng);

    public int GetFuBenMax(int id) => m_fubenMax[id] = m_fubenMax.GetValueOrDefault(id);

    public int GetFuBenNum(int id) => m_fubenNum[id] = m_fubenNum.GetValueOrDefault(id);

    public void AddFuBenNum(int id) => m_fubenNum[id] = GetFuBenNum(id) + 1;

    /// <summary>Starts the trial of a dungeon kind at its first floor.</summary>
    public void StartTrial(DungeonKind kind)
    {
        m_curChallengIdx = 0;
        switch (kind)
        {
            case DungeonKind.CharacterTrial:
                OnChallengeRoleSuccess();
                break;
            case DungeonKind.PetTrial:
                OnChallengePetSuccess();
                break;
            case DungeonKind.ForgeTrial:
                OnChallengeDuanZaoSuccess();
                break;
        }
    }

    public void OnChallengeRoleSuccess() => Climb(CharacterTrial, Cfg.Instance.RoleTa);

    public void OnChallengePetSuccess() => Climb(PetTrial, Cfg.Instance.PetTa);

    public void OnChallengeDuanZaoSuccess() => Climb(ForgeTrial, Cfg.Instance.DuanZaoTa);

    private static void PayFloor(int trial, IReadOnlyList<CommonRewards> choices)
    {
        var pick = Util.GetRateItemByRate(
            [.. choices.Select(choice => choice.Itemid)],
            [.. choices.Select(choice => choice.ItemRate)]);
        if (trial != CharacterTrial)
        {
            Log.Error($"当前奖励是{pick}");
        }

        TipManager.Instance.ShowMsgByItem(choices[pick].Itemid, choices[pick].ItemNum);
        BagManager.Instance.AddItemNum(choices[pick].Itemid, choices[pick].ItemNum);
    }

    /// <summary>Records and pays the floor just cleared, then starts the next.</summary>
    private void Climb(int trial, ITable<TrialFloorRow> floors)
    {
        AddCeng(trial, m_curChallengIdx);
        if (m_curChallengIdx > 0)
        {
            PayFloor(trial, floors.Get(m_curChallengIdx).Reward);
        }

        if (++m_curChallengIdx > TrialFloors)
        {
            FinishClimb();
            return;
        }

        var mapId = floors.Get(m_curChallengIdx).Mapid;
        if (trial == PetTrial)
        {
            Log.Error($"当前地图是{mapId}");
        }

        MapMgr.Instance.Challenge(mapId);
    }
}
