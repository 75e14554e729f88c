namespace Qingya.Game;

/// <summary>The monster actors that are off the field, kept for the next wave.</summary>
public sealed class EnemyPool
{
    /// <summary>What is announced in place of a monster id when the boss leaves.</summary>
    public const int NoBoss = -1;

    private readonly Stack<Enemy> idle = [];
    private int made;

    public Enemy Pop(int cfgID, bool isBoss)
    {
        if (idle.Count == 0)
        {
            Generate(cfgID, isBoss);
        }

        var enemy = idle.Pop();
        enemy.Reset(cfgID, isBoss);
        if (isBoss)
        {
            ClienEventManager.Instance.TriggerEvent(EventID.MainUIUpdateBoss, cfgID);
        }

        enemy.Active = true;
        return enemy;
    }

    public void Push(Enemy? enemy)
    {
        if (enemy is null)
        {
            return;
        }

        if (enemy.isBoss)
        {
            ClienEventManager.Instance.TriggerEvent(EventID.MainUIUpdateBoss, NoBoss);
        }

        enemy.isDead = true;
        enemy.Active = false;
        idle.Push(enemy);
    }

    public void Generate(int cfgID, bool isBoss)
    {
        var enemy = SceneObjRoot.Instance.Enemy.Add(new Enemy { Name = "enemy", Active = false, InstanceId = ++made });
        enemy.Reset(cfgID, isBoss);
        Push(enemy);
    }
}
