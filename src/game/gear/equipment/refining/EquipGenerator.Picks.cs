using cfg.item;

namespace Qingya.Game;

// The generator's draws. In a pair, x is the choice and y its weight.
public static partial class EquipGenerator
{
    /// <summary>A whole number between the two entries, both included.</summary>
    public static int RandInArray(int[] a) => Rng.Range(a[0], a[1] + 1);

    public static int RandInWeightArray(FloatPair[] pairs) =>
        (int)pairs[Math.Max(0, Pick([.. pairs.Select(pair => pair.y)]))].x;

    public static QltyAttrs RandomQltyAttrs(EquipCfg row) =>
        row.RandQlty[Math.Max(0, Pick([.. row.RandQlty.Select(entry => entry.Weight)]))];

    /// <summary>Several weighted picks. Without repetition the picked entries leave the list.</summary>
    public static List<int> RandInWeightList(List<FloatPair> list, int randomTimes, bool canRepeat)
    {
        if (!canRepeat && list.Count < randomTimes)
        {
            throw new IndexOutOfRangeException("不可重复随机, 但随机次数大于权重组的数量");
        }

        if (!canRepeat && list.Count == randomTimes)
        {
            return list.ConvertAll(pair => (int)pair.x);
        }

        List<int> picked = [];
        for (var i = 0; i < randomTimes; i++)
        {
            if (Pick([.. list.Select(pair => pair.y)]) is >= 0 and var index)
            {
                picked.Add((int)list[index].x);
                if (!canRepeat)
                {
                    list.RemoveAt(index);
                }
            }
        }

        return picked;
    }

    /// <summary>The index drawn; -1 when rounding carries the draw past the last weight.</summary>
    private static int Pick(float[] weights)
    {
        var rest = Rng.Range(0f, weights.Sum());
        return Array.FindIndex(weights, weight => (rest -= weight) <= 0);
    }
}
