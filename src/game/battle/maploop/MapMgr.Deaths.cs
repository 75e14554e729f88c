/*
 * Decides what a death means for the running fight. OnRoleDead receives every RoleDead event once
 * TakeOverScene has subscribed it, and sorts by actor and by idle or challenge. Idle kills count
 * up and lead to the next wave, which LateUpdate spawns. In a challenge, clearing the wave brings
 * the boss, and the boss's death goes through SettleWin, which picks the follow-up by map type.
 */
namespace Qingya.Game;

public sealed partial class MapMgr
{
    private const int TrialHealPercent = 10;

    private bool AreAllPetsDead => petList.TrueForAll(pet => pet.isDead);

    private void OnRoleDead(Role role)
    {
        switch (role)
        {
            case Enemy enemy:
                // The dead monster must leave enemyDic first, because the checks that follow take
                // a count of 0 to mean the wave is cleared.
                Remove(enemy);
                OnEnemyDefeated(enemy);
                break;
            case Pet pet when isIdle:
                // ReviveFallenPets reads this time and resets the pet once IDLE_RESPAWN_TIME has
                // passed.
                idleDeadTime[KeyOf(pet)] = Time.Real;
                break;
            case Player when isIdle:
                Change(mapID, isIdle: true, difficulty);
                break;
            // The idle cases above have already matched, so this is a challenge. It is lost when
            // nobody who may fight is left: in a PetBoss fight the last pet's death ends it though
            // the character lives. Other deaths match no case and change nothing.
            case Pet when AreAllPetsDead && (OnlyPetsFight || player.isDead):
            case Player when OnlyCharacterFights || AreAllPetsDead:
                ChallengeFailed();
                break;
        }
    }

    private void OnEnemyDefeated(Enemy enemy)
    {
        if (isIdle)
        {
            CountIdleKill(enemy);
        }
        else if (enemy.isBoss)
        {
            // Unlocking comes before SettleWin, which may change mapID to another map.
            BigMapMgr.Instance.UnlockMap(mapID);
            BigMapMgr.Instance.MapChallenged(mapID);
            ClienEventManager.Instance.TriggerEvent(EventID.ChallengeDone, true);
            SettleWin();
        }
        else if (enemyDic.Count == 0)
        {
            GenerateBoss();
        }
    }

    private void CountIdleKill(Enemy enemy)
    {
        killCount = Math.Min(killCount + 1, CHALLENGE_REQUIRE_KILL);
        ClienEventManager.Instance.TriggerEvent(EventID.UpdateMapKillCount);
        if (enemyDic.Count == 0)
        {
            ResetPlayerAndPets();
            waitEnemyID = enemy.cfgID;
            // Due at once, but the wave appears only at a later LateUpdate check, which runs about
            // once a second.
            WaitEnemy(Time.Real);
        }
    }

    private void SettleWin()
    {
        var bus = ClienEventManager.Instance;
        switch (CurType)
        {
            case MapType.Normal or MapType.YaoJie:
                TipManager.Instance.ShowMsg("挑战成功");
                // Winning on 1001 idles on 1002; without a next id in the table the same map goes
                // on.
                Change(Cfg.Instance.Map.GetOrDefault(mapID + 1)?.Id ?? mapID, isIdle: true, difficulty: 0);
                break;
            case MapType.Tower:
                bus.TriggerEvent(EventID.ChallengeTaSuccess);
                break;
            case MapType.RoleBoss:
                // ResetPlayerAndPets skips the character in this trial, so this heal is what eases
                // the wounds carried to the next floor.
                player.HealByPercent(TrialHealPercent);
                bus.TriggerEvent(EventID.ChallengeRoleSuccess);
                break;
            case MapType.PetBoss:
                bus.TriggerEvent(EventID.ChallengePetSuccess);
                break;
            case MapType.DuanZao:
                bus.TriggerEvent(EventID.ChallengeDuanZaoSuccess);
                break;
            case MapType.WorldBoss:
                // Only the damage counts there, so the fight runs on until its time is up.
                break;
            case MapType.WuJin:
                // With 3 floors skipped, a win adds 4. This precedes Challenge, whose ChangeMap
                // event makes the screen show the new number.
                ZhuanShengMgr.Instance.m_curCeng += m_tempCeng + 1;
                ZhuanShengMgr.Instance.m_curDian += m_tempCeng + 1;
                Challenge(MapIds.Endless);
                break;
            default:
                // RecordWin reads CurType and mapID, so it must run before the return replaces
                // both.
                RecordWin();
                ReturnToIdleMap();
                break;
        }
    }

    private void RecordWin()
    {
        switch (CurType)
        {
            case MapType.Dungeon:
                Log.Error($"扫荡成功！！！！{mapID}");
                FuBenManager.Instance.AddChallengeNum(mapID);
                break;
            case MapType.ZhuanSheng:
                ZhuanShengMgr.Instance.WinRebirth();
                break;
            case MapType.JieYu:
                JieYuManager.Instance.RecordWin();
                break;
        }
    }
}
