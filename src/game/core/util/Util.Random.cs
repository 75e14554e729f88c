namespace Qingya.Game;

// Random picks.
public static partial class Util
{
    /// <summary>
    /// Draws the index of a candidate by weight; -1 when there is none. Both bounds of a candidate's share are
    /// exclusive, so a draw of 0 or of any running sum goes to the last candidate. The game's odds count on that.
    /// </summary>
    public static int GetRateItemByRate(IReadOnlyList<int> itemId, IReadOnlyList<int> itemRate)
    {
        var draw = Rng.Range(0, itemRate.Sum());
        var last = itemId.Count - 1;
        var before = 0;
        for (var i = 0; i < last; i++)
        {
            var through = before + itemRate[i];
            if (before < draw && draw < through)
            {
                return i;
            }

            before = through;
        }

        return last;
    }

    /// <summary>Draws a candidate with exactly its weight's share; none when nothing has weight.</summary>
    public static T? PickByWeight<T>(IReadOnlyList<T> candidates, Func<T, int> weightOf)
    {
        var draw = Rng.Range(0, candidates.Sum(weightOf));
        return candidates.FirstOrDefault(candidate => (draw -= weightOf(candidate)) < 0);
    }

    /// <summary>One element, each as likely as the next; the default value of an empty list.</summary>
    public static T? Random<T>(IReadOnlyList<T> array) => array.Count == 0 ? default : array[Rng.Range(0, array.Count)];

    /// <summary>The chance in percent of a forged quality at a forge level; level -1 means the current one.</summary>
    public static float GetEquipRate(int quality, int lianqiLv)
    {
        var level = lianqiLv == -1 ? NewEquipManager.Instance.m_createEquipLv : lianqiLv;
        var row = Cfg.Instance.NewEquipRate.DataList[level - 1];
        float[] chances =
        [
            row.LevelA, row.LevelB, row.LevelC, row.LevelD, row.LevelE,
            row.LevelF, row.LevelG, row.LevelH, row.LevelI, row.LevelJ,
        ];
        return chances.ElementAtOrDefault(quality);
    }
}
