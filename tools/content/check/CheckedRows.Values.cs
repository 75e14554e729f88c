/*
 * Builds value checks that run over the selected rows and return the same selection, so calls
 * chain. A failure is reported without stopping the chain, so later links still run on faulty
 * rows. Takes and Gives also record entries in the run's ledger, which is balanced after the rule
 * sets, so dropping one of them can change findings about other tables.
 */
namespace Qingya.Tool;

/// <summary>The demands on the values within a row.</summary>
internal sealed partial class CheckedRows
{
    /// <summary>
    /// Both ends are allowed. An empty array passes, because All holds for no values; add NotEmpty
    /// or Length where entries must exist.
    /// </summary>
    public CheckedRows Between(string key, double least, double most) => Demand(
        key, row => row.Numbers(key).All(value => value >= least && value <= most), $"must be {least} to {most}");

    public CheckedRows Positive(params string[] keys) =>
        EveryKey(keys, (row, key) => row.Numbers(key).All(value => value > 0), "must be above 0");

    public CheckedRows OneOf(string key, params IEnumerable<int> allowed) =>
        EveryInt(key, allowed.ToHashSet().Contains, "is not allowed here");

    public CheckedRows NoneOf(string key, params int[] barred) =>
        EveryInt(key, value => !barred.Contains(value), "is not allowed here");

    public CheckedRows Length(int count, params string[] keys) =>
        EveryKey(keys, (row, key) => row.Length(key) == count, $"needs {count} entries");

    public CheckedRows Length(int least, int most, params string[] keys) => EveryKey(
        keys, (row, key) => row.Length(key) >= least && row.Length(key) <= most, $"needs {least} to {most} entries");

    public CheckedRows NotEmpty(params string[] keys) => EveryKey(keys, (row, key) => row.Length(key) > 0, "is empty");

    /// <summary>
    /// Compares lengths with the first key, so that entries at the same index form pairs. A
    /// mismatch is filed under the other key.
    /// </summary>
    public CheckedRows Parallel(string first, params string[] others) =>
        EveryKey(others, (row, key) => row.Length(key) == row.Length(first), $"is not as long as \"{first}\"");

    /// <summary>
    /// Ids of 0 or below are left out before counting, so [5, 0, 0] passes while [5, 7, 5] is
    /// reported once for the row.
    /// </summary>
    public CheckedRows NoRepeats(string key) =>
        Demand(key, row => row.Ints(key).Where(id => id > 0).CountBy(id => id).All(n => n.Value == 1), "repeats an id");

    /// <summary>Two numbers, the first not above the second.</summary>
    public CheckedRows Spans(params string[] keys) =>
        EveryKey(keys, (row, key) => row.Ints(key) is [var low, var high] && low <= high, "must be a low and a high");

    /// <summary>The weighted draw gives its boundaries to the last entry, which starves tiny weights.</summary>
    public CheckedRows Weights(string key) => Demand(
        key, row => row.Ints(key).SkipLast(1).All(weight => weight is 0 or >= 2), "has a weight that can never win");

    /// <summary>The text has the "#" that the screen replaces with an amount.</summary>
    public CheckedRows Templates(params string[] keys) =>
        EveryKey(keys, (row, key) => row.Text(key).Contains('#'), "has no \"#\" for the amount");

    public CheckedRows Picture(string key, string folder = "Texture/", string suffix = "") => Each(row =>
    {
        var paths = row.Texts(key).Select(name => folder + name + suffix);
        foreach (var path in paths.Where(path => !tables.HasPicture(path)))
        {
            row.Report(key, $"there is no picture {path}");
        }
    });

    /// <summary>A price. An item never held is never enough, even for 0, so there are no filler pairs.</summary>
    public CheckedRows Costs(string itemKey, string countKey) =>
        Parallel(itemKey, countKey).Positive(countKey).NoRepeats(itemKey).Takes(itemKey);

    /// <summary>
    /// Refers reports ids that have no Bag row but does not stop the chain: Take records them too,
    /// except values of 0 or below, which the ledger skips.
    /// </summary>
    public CheckedRows Takes(string itemKey, params int[] none) =>
        Refers(itemKey, "Bag", none).Each(row => tables.Ledger.Take(row, itemKey));

    /// <summary>A reward with its counts, to be had by whoever can get the items under the price key.</summary>
    public CheckedRows Grants(string itemKey, string countKey, string? priceKey = null) =>
        Parallel(itemKey, countKey).Positive(countKey).Gives(itemKey, priceKey);

    /// <summary>
    /// Without a price key the price list is empty, which the ledger treats as already met, so the
    /// reward counts as obtainable at once. With one, its items must be obtainable first.
    /// </summary>
    public CheckedRows Gives(string itemKey, string? priceKey = null, params int[] none) => Refers(itemKey, "Bag", none)
        .EveryInt(itemKey, item => !ItemLedger.Counters.Contains(item), "is a counter, never a reward")
        .Each(row => tables.Ledger.Grant(row, itemKey, priceKey is null ? [] : row.Ints(priceKey)));

    /// <summary>
    /// Files one finding for each failing value, with the value in the text, whereas EveryKey files
    /// one for a row and key.
    /// </summary>
    private CheckedRows EveryInt(string key, Func<int, bool> holds, string problem) => Each(row =>
    {
        foreach (var value in row.Ints(key).Where(value => !holds(value)))
        {
            row.Report(key, $"{value} {problem}");
        }
    });

    private CheckedRows EveryKey(string[] keys, Func<CheckedRow, string, bool> holds, string problem) =>
        Each(row => Array.ForEach(keys, key => row.Demand(holds(row, key), key, problem)));
}
