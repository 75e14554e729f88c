/*
 * Runs the random player from fixed seeds, so a failure can be repeated. One test expects no
 * findings from any kind of save, online or offline; the other plants a fault and checks how it is
 * reported.
 */
using Qingya.Tool;

namespace Qingya.Tests.Tools;

public sealed class MonkeyTests
{
    public static TheoryData<SaveKind, bool> Runs
    {
        get
        {
            var runs = new TheoryData<SaveKind, bool>();
            foreach (var save in Enum.GetValues<SaveKind>())
            {
                runs.Add(save, false);
                runs.Add(save, true);
            }

            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_short_monkey_run_finds_nothing(SaveKind save, bool online)
    {
        var monkey = new Monkey(new MonkeyRun(Seed: 7, Actions: 400, save, online));

        var findings = monkey.Play();

        Assert.True(findings.Count == 0, string.Join('\n', findings));
        // Guards against a run that stopped early and so had nothing to find.
        Assert.Equal(400, monkey.ActionsDone);
    }

    [Fact]
    public void A_planted_fault_is_reported_with_the_run_that_repeats_it()
    {
        var monkey = new Monkey(new MonkeyRun(Seed: 3, Actions: 50, SaveKind.New, Online: false))
        {
            Arrange = game => game.Bag.m_bag[(int)BagItemType.灵石].m_curNum = -5,
        };

        var finding = Assert.Single(monkey.Play());

        Assert.Contains("counts -5", finding.Fault);
        // Zero actions: the planted count is caught right after the save is prepared.
        Assert.StartsWith("--seed 3 --save New --offline --actions 0: after \"prepare the save\"", finding.ToString());
    }
}
