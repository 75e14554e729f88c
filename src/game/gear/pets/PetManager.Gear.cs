namespace Qingya.Game;

// Pet equipment: dropping it, putting it on and taking it off.
public sealed partial class PetManager
{
    /// <summary>The most loose pieces kept for one position.</summary>
    public const int LoosePieceLimit = 50;

    private static readonly int[] DropQualities = [1, 2, 3, 4, 5, 6];
    private static readonly int[] DropWeights = [200, 1200, 500, 60, 10, 1];

    /// <summary>The pieces that no pet wears, in the order they dropped.</summary>
    public List<PetEquipUnit> m_petEquip = [];

    /// <summary>The qualities that are discarded as they drop.</summary>
    public List<int> m_shiquSet = [];

    public int GetEquipNumByPos(int idx) => m_petEquip.Count(piece => piece?.m_pos == idx);

    public bool IsDiuEquip(int qualityu) => m_shiquSet.Contains(qualityu);

    /// <summary>Adds a quality to those that are discarded as they drop, or takes it out again.</summary>
    public void ChangeDiuEquip(int pos)
    {
        if (!m_shiquSet.Remove(pos))
        {
            m_shiquSet.Add(pos);
        }
    }

    /// <summary>Puts a loose piece on a pet, in exchange for the one it wears in that position.</summary>
    public void WearPiece(PetUnit pet, PetEquipUnit piece)
    {
        if (m_petEquip.Remove(piece))
        {
            TakeOffPiece(pet, piece.m_pos);
            pet.EquipByPos(piece, piece.m_pos);
        }
    }

    /// <summary>A piece that is taken off is always kept: the limit on loose pieces binds only drops.</summary>
    public void TakeOffPiece(PetUnit pet, int pos)
    {
        if (pet.GetEquipByPos(pos) is { } worn)
        {
            m_petEquip.Add(worn);
            pet.EquipByPos(null, pos);
        }
    }

    /// <summary>The higher level of the pets in slots 1 and 2; 0 when both are empty.</summary>
    public int GetMaxPetLv() => Math.Max(GetPetUnitByPos(1)?.m_curLv ?? 0, GetPetUnitByPos(2)?.m_curLv ?? 0);

    /// <summary>Rolls dropped pieces of a tier and position. Without a pet to wear them they are lost.</summary>
    public void AddPetEquip(int jie, int pos, int num)
    {
        if (GetMaxPetLv() < 1)
        {
            return;
        }

        for (var i = 0; i < num; i++)
        {
            var piece = RollPiece(jie, pos);
            if (!IsDiuEquip(piece.m_quality) && GetEquipNumByPos(pos) < LoosePieceLimit)
            {
                m_petEquip.Add(piece);
            }
        }
    }

    private static PetEquipUnit RollPiece(int jie, int pos)
    {
        var piece = new PetEquipUnit
        {
            m_pos = pos,
            m_jie = jie,
            m_lv = PlayerManager.Instance.m_curIv,
            m_quality = DropQualities[Util.GetRateItemByRate(DropQualities, DropWeights)],
            m_insA = (int)PetIns.ATK,
            m_insB = (int)PetIns.DEF,
            m_insC = (int)PetIns.HP,
        };
        var row = Cfg.Instance.PetEquipIns.Get(piece.m_lv);
        (piece.m_insValA, piece.m_insMaxA) = RollAffix(row.Atk, perTier: 0.1);
        (piece.m_insValB, piece.m_insMaxB) = RollAffix(row.Def, perTier: 0.2);
        (piece.m_insValC, piece.m_insMaxC) = RollAffix(row.Hp, perTier: 0.2);
        return piece;

        (int Value, int Max) RollAffix(int baseValue, double perTier)
        {
            var max = (int)((baseValue * (1 + (0.2 * piece.m_quality) + (perTier * jie))) + baseValue);
            return (Rng.Range(max / 2, max), max);
        }
    }
}
