using static Qingya.Game.AttrType;

namespace Qingya.Tool;

/// <summary>The eight secret arts, their odds and the hundred levels of comprehension.</summary>
public sealed class SecretArts : IRowSource
{
    private const int TopLevel = 100;

    // The first three take their values from the base table, whatever their factor.
    private static readonly (AttrType Stat, double ALevel)[] positions =
    [
        (ATK, 0), (DEF, 0), (HP, 0), (ATK_PER, 0.2), (DEF_PER, 0.2), (HP_PER, 0.2), (MonsterExp, 1), (ExpImpro, 0.2),
    ];

    // Each cup of tea adds 1 to 10 to these, the most to the rarest, so they are large enough that
    // the rarest is still rare after some months of tea.
    private static readonly int[] qualityWeights = [50_000, 28_000, 13_000, 5600, 2300, 800, 250, 50];

    public void AddTo(Catalog catalog)
    {
        catalog.Table("MiFa", positions.Select((position, index) => new
        {
            id = index + 1,
            name = Util.GetDesc(position.Stat),
            desc = Bonus.TextOf(position.Stat),
            ins = (int)position.Stat,
            insvalue = position.ALevel,
            pos = index + 1,
        }));
        catalog.Table("MiFaRate", 1, qualityWeights.Length, id =>
            new { id, name = $"{Realms.Numeral(id)}品", desc = "", needNum = qualityWeights[id - 1] });
        catalog.Table("MiFaUp", 1, TopLevel, id =>
            new { id, name = $"道心{id}级", needValue = 4 + id, addNum = 400 + (100 * id) });
        catalog.Table("MiFaBase", 1, TopLevel, id => new
        {
            id,
            atk = Curve.Tidy(Par.GearAttack(2 * id)),
            hp = Curve.Tidy(Par.GearHealth(2 * id)),
            def = Curve.Tidy(Par.GearDefence(2 * id)),
        });
    }
}
