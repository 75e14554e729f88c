/*
 * Moves the fight between maps and keeps the stage display in step with it. The navigation methods
 * funnel into GoTo, which has MapMgr.Change start the map and then redraws the tip. Change also
 * raises ChangeMap, which brings UpdateMapInfo in for the name and battle power. UpdateCurMapTip
 * also runs from Update while the window is seen, so the countdown keeps moving.
 */
namespace Qingya.Game;

// Where the fight is, and moving on from there.
public sealed partial class MainUI
{
    private static MapMgr Fight => MapMgr.Instance;

    private static int NextMapId => Cfg.Instance.Map.Get(Fight.mapID).NextMap;

    public void GoLastMap() => GoTo(Fight.mapID - 1, isIdle: true);

    public void GoNextMap() => GoTo(NextMapId, isIdle: true);

    public void ChallengeMap() => GoTo(Fight.mapID, isIdle: false);

    public void ChangeDiff(int step)
    {
        var progress = BigMapMgr.Instance;
        // Difficulty never drops below 1 here: at 1, a step of -1 leaves it at 1.
        progress.m_Dif = Math.Max(progress.m_Dif + step, 1);
        Fight.difficulty = progress.m_Dif;
        // While a wave is awaited the field is left alone, because the due wave would otherwise
        // spawn on top of the one made here.
        if (!Fight.IsWaveAwaited)
        {
            Fight.ResetAllEnemies();
        }

        UpdateCurMapTip();
    }

    /// <summary>Starts measuring the minute's cultivation afresh.</summary>
    public void ResetVal()
    {
        BigMapMgr.Instance.m_curTempVal = 0;
        BigMapMgr.Instance.m_timer = 0;
    }

    private void GoTo(int mapId, bool isIdle)
    {
        Fight.Change(mapId, isIdle, difficulty: 0);
        UpdateCurMapTip();
    }

    private void UpdateMapInfo(int changedMapId)
    {
        CalcBattlePower();
        // The endless number is the floor being fought: 10 cleared and 2 skipped show 13.
        m_mapName.Text = Fight.mapID == MapIds.Endless
            ? $"无尽:{(long)ZhuanShengMgr.Instance.m_curCeng + Fight.m_tempCeng + 1}"
            : Cfg.Instance.Map.GetOrDefault(Fight.mapID)?.Name ?? "";
    }

    /// <summary>The floor of the idle stage or of the tower being climbed; other fights have none.</summary>
    private static int? ShownFloor() => (MapType)Fight.GetCurMapType() switch
    {
        _ when Fight.isIdle => Fight.mapID == MapIds.Cultivation ? null : MapIds.FloorOf(Fight.mapID),
        MapType.Tower => TaManager.Instance.m_taLv,
        MapType.RoleBoss or MapType.PetBoss or MapType.DuanZao => TaManager.Instance.m_curChallengIdx,
        _ => null,
    };

    private void UpdateCurMapTip()
    {
        var floor = ShownFloor();
        m_floor.Active = floor is not null;
        m_floor.Text = $"第{floor}层";
        m_otherMapRoot.Active = Fight.mapID == MapIds.Cultivation;
        m_mapRoot.Active = Fight.isIdle && !m_otherMapRoot.Active;
        // Floor 1 hides the step back, since GoLastMap just subtracts 1 from the id.
        m_last.Active = m_mapRoot.Active && floor != 1;
        m_challengeClock.Active = Fight.IsChallenge();
        if (m_otherMapRoot.Active)
        {
            m_otherMapRoot.Refresh();
        }
        else if (m_mapRoot.Active)
        {
            m_next.Active = BigMapMgr.Instance.IsUnlock(NextMapId);
            m_challenge.Active = !m_next.Active;
        }
        else
        {
            m_challengeClock.Fill = (float)Fight.ChallengeSecondsLeft / MapMgr.CHALLENGE_TIME;
            // Rounded up, so 12.4 seconds left reads 13 and 0 appears only when time is up.
            m_challengeClock.Text = $"剩余{(int)Math.Ceiling(Fight.ChallengeSecondsLeft)}秒";
        }
    }
}
