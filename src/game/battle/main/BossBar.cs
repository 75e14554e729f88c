namespace Qingya.Game;

/// <summary>The boss's name and hit points, shown for as long as it is on the field.</summary>
public sealed class BossBar : Column
{
    private readonly Label name = Caption(size: 26).Named("name");
    private readonly Bar hp = Bar(32, Theme.RedSkin).Named("hp");

    public BossBar()
    {
        Gap = 2;
        AddRange([name, hp]);
    }

    /// <summary>The bar starts from the row's hit points; the first hit brings the monster's own.</summary>
    public void UpdateBossInfo(int monsterId)
    {
        Active = monsterId != EnemyPool.NoBoss;
        if (Active)
        {
            var row = Cfg.Instance.Monster.Get(monsterId);
            name.Text = row.Name == MonsterIds.PostHolderName ? "域外守将" : row.Name;
            UpdateBossHP(new BattleResult(0, curHp: (int)row.Hp, maxHp: (int)row.Hp));
        }
    }

    public void UpdateBossHP(BattleResult result)
    {
        var left = Math.Max(Math.Min(result.curHp, result.maxHp), 0);
        hp.Fill = (float)left / result.maxHp;
        hp.Text = $"{left}/{result.maxHp}";
    }
}
