namespace Qingya.Game;

/// <summary>What a player's card shows beyond the server's record. It travels with the statistics.</summary>
public static class CardFigures
{
    public static string AptitudeKey(AttrType aptitude) => Util.GetDesc(aptitude);

    public static string ElementKey(int element) => "五行" + Elements.Names[element];

    public static string TalentKey(int slot) => $"天赋{slot + 1}";

    /// <summary>The statistics with this player's own figures added. Those need no place in the save.</summary>
    public static Dictionary<string, int> AddedTo(Dictionary<string, int> statistics)
    {
        var all = new Dictionary<string, int>(statistics);
        foreach (var aptitude in PlayerIns.Aptitudes)
        {
            all[AptitudeKey(aptitude)] = (int)AttrCalculator.GetAttrValue(aptitude);
        }

        for (var element = 0; element < Elements.Names.Count; element++)
        {
            all[ElementKey(element)] = Elements.LevelOf(element);
        }

        foreach (var (slot, talent) in TianFuMgr.Instance.m_tianfu.Index())
        {
            all[TalentKey(slot)] = talent;
        }

        return all;
    }
}
