namespace Qingya.Game;

/// <summary>One forged piece. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class NewEquipUnit
{
    // A stat stored without a maximum still needs a scale for its bar.
    private const int UnknownMaximum = 10000;

    /// <summary>The base row the piece was made from.</summary>
    public int m_id;
    public int m_quality;

    /// <summary>The icon row.</summary>
    public int m_desId;
    public int m_pos;

    /// <summary>The character's realm level when the piece was forged.</summary>
    public int m_lv;
    public int insA;
    public int maxA;
    public int insB;
    public int maxB;
    public int insC;
    public int maxC;
    public int othIns;
    public int insvala;
    public int insvalb;
    public int insvalc;

    /// <summary>The set the piece belongs to; below 1 for none.</summary>
    public int taozhuangId = -1;
    public int othInsVal;

    public int insValA { get => insvala; set => insvala = value; }

    public int insValB { get => insvalb; set => insvalb = value; }

    public int insValC { get => insvalc; set => insvalc = value; }

    public int GetMaxA() => maxA == 0 ? UnknownMaximum : maxA;

    public int GetMaxB() => maxB == 0 ? UnknownMaximum : maxB;

    public int GetMaxC() => maxC == 0 ? UnknownMaximum : maxC;

    /// <summary>The three main stats, A to C.</summary>
    public (AttrType Type, int Value, int Max)[] MainStats() =>
    [
        ((AttrType)insA, insvala, GetMaxA()),
        ((AttrType)insB, insvalb, GetMaxB()),
        ((AttrType)insC, insvalc, GetMaxC()),
    ];
}
