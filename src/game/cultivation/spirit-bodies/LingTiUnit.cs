namespace Qingya.Game;

/// <summary>One activated spirit body. The fields' names and order are the save format.</summary>
[Serializable]
public sealed partial class LingTiUnit
{
    public int m_lv = 1;
    public int m_exp;
}
