namespace Qingya.Tool;

/// <summary>What the bot has done: the first use of each system, the bosses it met, and its state at each mark.</summary>
public sealed class PacingJournal(TextWriter? output = null)
{
    /// <summary>The systems that the bot never plays: each needs a purse or other players.</summary>
    public static readonly string[] LeftOut = ["outer realm", "chat", "rankings", "teams", "camps", "worlds", "the mall"];

    private readonly Dictionary<string, double> firsts = [];
    private readonly Dictionary<string, int> gates = [];
    private readonly List<string> stalledDays = [];
    private readonly Dictionary<string, string> lastWords = [];
    private readonly Dictionary<string, string> shut = [];

    /// <summary>Seconds of play so far, over every sitting.</summary>
    public double PlayedSeconds { get; set; }

    public int Day { get; set; } = 1;

    public int SittingOfDay { get; set; } = 1;

    public int BossesBeaten { get; set; }

    public int BossesLost { get; set; }

    public List<Mark> Snapshots { get; } = [];

    /// <summary>Names a system that the bot knows, and the realm level from which it is open.</summary>
    public void Knows(string system, int level) => gates[system] = Math.Min(gates.GetValueOrDefault(system, level), level);

    public bool HasUsed(string system) => firsts.ContainsKey(system);

    /// <summary>Notes that a system's gate, beyond its realm, is still closed, and why.</summary>
    public void Shut(string system, string why) => shut[system] = why;

    /// <summary>Notes that a system's gate has opened.</summary>
    public void Opened(string system) => shut.Remove(system);

    /// <summary>The systems known to be open at a level that have not been used.</summary>
    public IEnumerable<string> UnusedAt(int level) =>
        OpenAt(level).Where(system => !firsts.ContainsKey(system)).Order();

    // A system that has been used was open, whatever its gate says now.
    private IEnumerable<string> OpenAt(int level) => gates
        .Where(gate => gate.Value <= level && (firsts.ContainsKey(gate.Key) || !shut.ContainsKey(gate.Key)))
        .Select(gate => gate.Key);

    /// <summary>The measures of the pacing table, one line each.</summary>
    public IEnumerable<string> Summary()
    {
        Mark? At(string label) => Snapshots.LastOrDefault(mark => mark.Label == label);
        string YesNo(bool yes) => yes ? "yes" : "NO";
        if (At("2 minutes") is { } early)
        {
            yield return $"by 2 minutes: level {early.Level}, a breakthrough {YesNo(early.Level > 1)}, " +
                $"a forged piece worn {YesNo(early.PiecesWorn > 0)}, a pet fighting {YesNo(early.PetsFighting > 0)}";
        }

        if (At("first sitting") is { } sitting)
        {
            yield return $"by the first sitting: level {sitting.Level}, a martial skill in use " +
                $"{YesNo(sitting.MartialSkillsInUse > 0)}, bosses beaten {sitting.BossesBeaten}, lost to {sitting.BossesLost}";
        }

        foreach (var day in new[] { 1, 7, 30 })
        {
            if (At($"day {day}") is { } mark)
            {
                yield return $"by day {day}: level {mark.Level}, stage {mark.Stage}, rebirths {mark.Rebirths}, sets in the codex {mark.SetsInCodex}";
            }
        }

        if (Snapshots.Count > 0)
        {
            var level = Snapshots[^1].Level;
            var unused = UnusedAt(level).ToList();
            var open = OpenAt(level).Count();
            yield return $"systems used: {open - unused.Count} of the {open} open" +
                (unused.Count > 0 ? $"; not used: {string.Join(", ", unused.Select(Why))}" : "");
            var closed = shut.Where(entry => !firsts.ContainsKey(entry.Key)).Select(entry => $"{entry.Key} ({entry.Value})").Order().ToList();
            if (closed.Count > 0)
            {
                yield return $"not open yet: {string.Join(", ", closed)}";
            }

            yield return $"left out, as they need payment or other players: {string.Join(", ", LeftOut)}";
            yield return stalledDays.Count == 0
                ? "every day gained a level or a stage"
                : $"days without a level or a stage: {string.Join(", ", stalledDays)}";
        }
    }

    private string Why(string system) => $"{system} ({lastWords.GetValueOrDefault(system, "never tried")})";

    /// <summary>Notes a system's use, and prints it the first time.</summary>
    public void Used(string system, string detail = "")
    {
        gates.TryAdd(system, 1);
        if (firsts.TryAdd(system, PlayedSeconds))
        {
            var at = TimeSpan.FromSeconds(PlayedSeconds);
            var what = detail == "" ? "" : $": {detail}";
            output?.WriteLine($"  first {system}{what} (day {Day}, sitting {SittingOfDay}, {at:hh\\:mm\\:ss} played)");
        }
    }

    /// <summary>Notes a round that changed nothing, with what the screen said, if it said anything.</summary>
    public void Unmoved(string system, string? toast) => lastWords[system] = toast ?? "no change";

    /// <summary>Prints a remark, such as a round that the screens did not offer.</summary>
    public void Note(string remark) => output?.WriteLine($"  note: {remark}");

    public Mark Snapshot(string label, TestGame game)
    {
        var mark = Mark.Of(label, game, this);
        if (label.StartsWith("day ", StringComparison.Ordinal)
            && Snapshots.LastOrDefault(before => before.Label.StartsWith("day ", StringComparison.Ordinal)) is { } before
            && before.Level == mark.Level && before.Stage == mark.Stage)
        {
            stalledDays.Add(label);
        }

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
        int TrialFloors,
        int SetsInCodex,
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
                game.Get<ZhuanShengMgr>().m_curCeng,
                game.Get<NewEquipManager>().m_tzTuJian.Count,
                journal.firsts.Count);
        }

        public override string ToString() =>
            $"{Label,-14} level {Level,4} ({Util.GetLvNameByLv(Level)})  stage {Stage,3}  power {Power,10}  " +
            $"sea {SeaLevel,2}  worn {PiecesWorn}  pets {PetsFighting}  skills {MartialSkillsInUse}  " +
            $"bosses {BossesBeaten} won {BossesLost} lost  rebirths {Rebirths}  floors {TrialFloors}  codex {SetsInCodex}  systems {SystemsUsed}";
    }
}
