namespace Qingya.Game;

/// <summary>Runs the fight on the current map: waves when idle, a boss against the clock in a challenge.</summary>
public sealed partial class MapMgr : SingletonBehavior<MapMgr>, ISaved
{
    public const int DefautlMap = MapIds.First;
    public const int CHALLENGE_TIME = 30;
    public const int CHALLENGE_REQUIRE_KILL = 20;
    public const int IDLE_RESPAWN_TIME = 5;
    public const int WAIT_ENEMY_TIME = 0;

    private const double NoWave = -1;

    public bool isIdle = true;
    public int mapID = DefautlMap;

    /// <summary>The map that every challenge returns to.</summary>
    public int idleMapID = -1;

    public int difficulty;
    public int killCount;

    /// <summary>The floors that the running endless trial skips.</summary>
    public int m_tempCeng;

    /// <summary>Nobody dies: a lethal hit refills the actor.</summary>
    public bool isTestMode;

    public double challengeStartTime;
    public int waitEnemyID;

    /// <summary>The real time at which the next wave fell due, or -1 while a wave is in play.</summary>
    public double waitEnemyTime = NoWave;

    /// <summary>When each fallen pet died, by "pet_" and its slot.</summary>
    public readonly Dictionary<string, double> idleDeadTime = [];

    private double lastCheckTime;

    public static int IDLE_COUNT => Rng.Range(2, 6);

    public int Difficulty => difficulty;

    public bool IsWaveAwaited => waitEnemyTime > 0;

    public bool OnlyPetsFight => CurType is MapType.PetBoss or MapType.YaoJie;

    public bool OnlyCharacterFights => CurType is MapType.RoleBoss;

    /// <summary>The real time that the running challenge has left.</summary>
    public double ChallengeSecondsLeft => Math.Max(CHALLENGE_TIME - (Time.Real - challengeStartTime), 0);

    private cfg.item.MapCfg CurMap => Cfg.Instance.Map.Get(mapID);

    private MapType CurType => (MapType)CurMap.Maptype;

    private bool IsOnIdleStage => CurType is MapType.Normal or MapType.YaoJie;

    public bool IsChallenge() => !isIdle;

    public int GetCurMapType() => CurMap.Maptype;

    /// <summary>Leaves whatever runs and starts a map.</summary>
    public void Change(int mapID, bool isIdle, int difficulty)
    {
        if (Cfg.Instance.Map.GetOrDefault(mapID) is not { } map)
        {
            Log.Error($"地图不存在：{mapID}");
            map = Cfg.Instance.Map.Get(DefautlMap);
            (isIdle, difficulty) = (true, 0);
        }

        TakeOverScene();
        this.mapID = map.Id;
        this.difficulty = difficulty;
        idleMapID = IsOnIdleStage ? map.Id : idleMapID;
        killCount = 0;
        idleDeadTime.Clear();
        WaitEnemy(NoWave);
        ResetPlayerAndPets();
        ClearField();
        this.isIdle = isIdle;
        if (isIdle)
        {
            GenerateWave(map.MonsterId, IDLE_COUNT);
        }
        else
        {
            StartChallenge(map);
        }

        ClienEventManager.Instance.TriggerEvent(EventID.ChangeMap, map.Id);
    }

    /// <summary>Starts a map as a challenge.</summary>
    public void Challenge(int mapID) => Change(mapID, isIdle: false, difficulty: 0);

    public void ReturnToIdleMap() => Change(idleMapID, isIdle: true, difficulty: 0);

    public void ChallengeFailed()
    {
        TipManager.Instance.ShowMsg("挑战失败");
        Log.Error("挑战失败了");
        ClienEventManager.Instance.TriggerEvent(EventID.ChallengeDone, false);
        if (IsOnIdleStage)
        {
            Change(mapID, isIdle: true, difficulty);
        }
        else
        {
            ReturnToIdleMap();
        }
    }

    public void Save()
    {
        // Until a map has been entered, the saved one stands.
        if (idleMapID > 0)
        {
            Archive.Instance.curMapID = idleMapID;
        }
    }

    protected override void LateUpdate()
    {
        if (Time.Real - lastCheckTime <= 1)
        {
            return;
        }

        lastCheckTime = Time.Real;
        if (isIdle)
        {
            SpawnAwaitedWave();
            ReviveFallenPets();
        }
        else if (Time.Real - challengeStartTime > CHALLENGE_TIME)
        {
            ChallengeFailed();
        }
    }

    private void StartChallenge(cfg.item.MapCfg map)
    {
        challengeStartTime = Time.Real;
        ClienEventManager.Instance.TriggerEvent(EventID.StartChallenge);
        if (map.MonsterNum == 0)
        {
            GenerateBoss();
        }
        else
        {
            GenerateWave(map.MonsterId, map.MonsterNum);
        }
    }

    private void WaitEnemy(double dueTime)
    {
        waitEnemyTime = dueTime;
        ClienEventManager.Instance.TriggerEvent(EventID.WaitEnemy, (float)dueTime);
    }

    private void SpawnAwaitedWave()
    {
        if (IsWaveAwaited && Time.Real - waitEnemyTime > WAIT_ENEMY_TIME)
        {
            RespawnWave(waitEnemyID);
            waitEnemyTime = NoWave;
        }
    }

    private void ReviveFallenPets()
    {
        foreach (var pet in petList)
        {
            if (idleDeadTime.TryGetValue(KeyOf(pet), out var died) && Time.Real - died >= IDLE_RESPAWN_TIME)
            {
                idleDeadTime.Remove(KeyOf(pet));
                pet.Reset();
            }
        }
    }

    private static string KeyOf(Pet pet) => $"pet_{pet.index}";
}
