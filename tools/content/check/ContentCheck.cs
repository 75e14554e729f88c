using System.Text.Json;

namespace Qingya.Tool;

/// <summary>Finds what the loader lets through but the game cannot live with.</summary>
public static class ContentCheck
{
    private static readonly Action<Inspection>[] RuleSets =
    [
        ItemRules.Check, MapRules.Check, CharacterRules.Check, GearRules.Check, PetRules.Check, HomeRules.Check,
        CultivationRules.Check, ChallengeRules.Check, ShopRules.Check, RewardRules.Check, OverflowRules.Check,
    ];

    /// <summary>Checks the committed tables, prints every finding, and gives the exit code.</summary>
    public static int Run(TextWriter output)
    {
        var findings = Inspect(Cfg.Loader, new ContentStore(ContentFolder.Root).HasSvg);
        foreach (var finding in findings)
        {
            output.WriteLine(finding);
        }

        output.WriteLine(findings.Count == 0 ? "The tables are sound." : $"{findings.Count} faults.");
        return findings.Count == 0 ? 0 : 1;
    }

    /// <param name="loader">Gives the parsed table file of a name.</param>
    /// <param name="hasPicture">Tells whether a resource path names a drawing.</param>
    public static IReadOnlyList<Finding> Inspect(Func<string, JsonElement> loader, Func<string, bool> hasPicture)
    {
        var files = new Dictionary<string, JsonElement>();
        var unloadable = LoadFaults.Find(name => files[name] = loader(name));
        if (unloadable.Count > 0)
        {
            // The other rules count on every key being there.
            return unloadable;
        }

        var tables = new Inspection(name => files[name], hasPicture);
        foreach (var check in RuleSets)
        {
            check(tables);
        }

        tables.Ledger.Balance(tables["Bag"]);
        return [.. tables.Findings.Distinct()];
    }
}
