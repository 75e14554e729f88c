namespace Qingya.Tool;

/// <summary>What the bot has done: the first use of each system, the bosses it met, and its state at each mark.</summary>
public sealed class PacingJournal(TextWriter? output = null)
{
    private readonly Dictionary<string, double> firsts = [];

    /// <summary>Seconds of play so far, over every sitting.</summary>
    public double PlayedSeconds { get; set; }

    public int Day { get; set; } = 1;

    public int SittingOfDay { get; set; } = 1;

    public int BossesBeaten { get; set; }

    public int BossesLost { get; set; }

    public int Rebirths { get; set; }

    public List<Mark> Snapshots { get; } = [];

    public IReadOnlyDictionary<string, double> Firsts => firsts;

    public bool HasUsed(string system) => firsts.ContainsKey(system);

    /// <summary>Notes a system's use, and prints it the first time.</summary>
    public void Used(string system, string detail = "")
    {
        if (firsts.TryAdd(system, PlayedSeconds))
        {
            var at = TimeSpan.FromSeconds(PlayedSeconds);
            output?.WriteLine($"  first {system} on day {Day}, sitting {SittingOfDay}, {at:hh\\:mm\\:ss} played {detail}");
        }
    }

    /// <summary>Prints a remark, such as a round that the screens did not offer.</summary>
    public void Note(string remark) => output?.WriteLine($"  note: {remark}");

    public Mark Snapshot(string label, TestGame game)
    {
        var mark = Mark.Of(label, game, this);
        Snapshots.Add(mark);
        output?.WriteLine(mark);
        output?.Flush();
        return mark;
    }

    /// <summary>The character at one moment of the run.</summary>
    public sealed record Mark(
        string Label,
        int Level,
        int Stage,
        int Power,
        int SeaLevel,
        int PiecesWorn,
        int PetsFighting,
        int MartialSkillsInUse,
        int BossesBeaten,
        int BossesLost,
        int Rebirths,
        int SystemsUsed)
    {
        public static Mark Of(string label, TestGame game, PacingJournal journal)
        {
            var skills = game.Get<SkillMgr>();
            return new Mark(
                label,
                game.Player.m_curIv,
                PacingBot.StageReached(game),
                game.Player.m_battlePower,
                skills.m_lingHailv,
                Enumerable.Range(0, NewEquipManager.Positions).Count(pos => game.Get<NewEquipManager>().GetEquipUnitByPos(pos) is not null),
                game.Get<PetManager>().m_petData.Count(pet => pet.IsDeployed),
                skills.m_equipSkill.Keys.Count(skills.m_wuJi.ContainsKey),
                journal.BossesBeaten,
                journal.BossesLost,
                game.Get<ZhuanShengMgr>().m_curLv - 1,
                journal.firsts.Count);
        }

        public override string ToString() =>
            $"{Label,-14} level {Level,4} ({Util.GetLvNameByLv(Level)})  stage {Stage,3}  power {Power,10}  " +
            $"sea {SeaLevel,2}  worn {PiecesWorn}  pets {PetsFighting}  skills {MartialSkillsInUse}  " +
            $"bosses {BossesBeaten} won {BossesLost} lost  rebirths {Rebirths}  systems {SystemsUsed}";
    }
}
