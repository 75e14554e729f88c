namespace Qingya.Game;

public sealed partial class MapMgr
{
    private const int SpawnPoints = 4;

    /// <summary>The monsters on the field, dying ones included, by instance id.</summary>
    public readonly Dictionary<int, Enemy> enemyDic = [];

    /// <summary>The three pet actors in slot order.</summary>
    public readonly List<Pet> petList = [];

    private readonly EnemyPool enemyPool = new();
    private Player? character;

    public Player player => character ??= SceneObjRoot.Instance.Player.Children.OfType<Player>().Single();

    /// <summary>Refills the fighters, except those whose wounds carry over from floor to floor of a trial.</summary>
    public void ResetPlayerAndPets()
    {
        if (CurType is not (MapType.DuanZao or MapType.RoleBoss))
        {
            player.Reset();
        }

        if (CurType is not (MapType.DuanZao or MapType.PetBoss))
        {
            petList.ForEach(pet => pet.Reset());
        }
    }

    /// <summary>Replaces the idle wave, so that a new difficulty shows at once.</summary>
    public void ResetAllEnemies()
    {
        if (isIdle)
        {
            ClearField();
            RespawnWave(CurMap.MonsterId);
        }
    }

    public Role? ChooseAttackTarget(int attackerType) =>
        TargetsOf((RoleType)attackerType) is { Count: > 0 } targets ? targets[Rng.Range(0, targets.Count)] : null;

    /// <summary>Up to <paramref name="num"/> different targets; none when nobody can be attacked.</summary>
    public List<Role>? ChooseAttackTarget(int attackerType, int num)
    {
        var candidates = TargetsOf((RoleType)attackerType);
        if (num >= candidates.Count)
        {
            return candidates.Count > 0 ? candidates : null;
        }

        var picks = new List<Role>();
        while (picks.Count < num)
        {
            var index = Rng.Range(0, candidates.Count);
            picks.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return picks;
    }

    private List<Role> TargetsOf(RoleType attacker)
    {
        List<Role> targets = attacker == RoleType.Enemy ? [.. petList, player] : [.. enemyDic.Values];
        targets.RemoveAll(static role => role.isDead || role.SitsOut);
        return targets;
    }

    /// <summary>
    /// Runs with the first map. This manager must be the last to hear of a death, because it reuses the dead actor at
    /// once and the other listeners pay for the monster that the actor was.
    /// </summary>
    private void TakeOverScene()
    {
        if (petList.Count > 0)
        {
            return;
        }

        foreach (var pet in SceneObjRoot.Instance.Pet.Children.OfType<Pet>())
        {
            petList.Add(pet);
            pet.SetIndex(petList.Count);
        }

        ClienEventManager.Instance.AddEventListener<Role>(EventID.RoleDead, OnRoleDead);
        ClienEventManager.Instance.AddEventListener<int>(EventID.UpdatePet, OnUpdatePet);
    }

    private void OnUpdatePet(int slot) => petList.Find(pet => pet.index == slot)?.Reset();

    private void GenerateBoss() => Generate(CurMap.BoosId, isBoss: true, resetPos: false);

    private void GenerateWave(int cfgID, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Generate(cfgID, isBoss: false, resetPos: true);
        }
    }

    /// <summary>The size is rolled anew after each monster, which makes middling waves the likeliest.</summary>
    private void RespawnWave(int cfgID)
    {
        var spawned = 0;
        do
        {
            Generate(cfgID, isBoss: false, resetPos: true);
        }
        while (++spawned < IDLE_COUNT);
    }

    private void Generate(int cfgID, bool isBoss, bool resetPos)
    {
        var spawned = enemyPool.Pop(cfgID, isBoss);
        enemyDic.Add(spawned.InstanceId, spawned);
        foreach (var (place, enemy) in enemyDic.Values.Index())
        {
            enemy.Rotate(place % SpawnPoints, resetPos);
            enemy.Model?.LineUp(rank: place / SpawnPoints, enemyDic.Count);
        }
    }

    private void Remove(Enemy enemy)
    {
        enemyPool.Push(enemy);
        enemyDic.Remove(enemy.InstanceId);
    }

    private void ClearField()
    {
        foreach (var enemy in enemyDic.Values)
        {
            enemyPool.Push(enemy);
        }

        enemyDic.Clear();
    }
}
