using static Qingya.Tool.IdRuns;

namespace Qingya.Tool;

/// <summary>What pets, their talents and their bloodlines demand of their rows.</summary>
internal static class PetRules
{
    private const int Generations = 10;
    private const int FirstTopUpPet = 15;
    private const int SterileTalent = 2;

    /// <summary>The highest tier of pet equipment.</summary>
    public const int GearTiers = 10;

    public static void Check(Inspection tables)
    {
        tables["Pet"].HasIds([.. Run(1, 7), FirstTopUpPet]).Between("type", 1, 5).Between("pettype", 1, 7)
            .Positive("speed").Spans("wuxing", "chenZhang", "atkZj", "defZj", "hpZj")
            .Parallel("skill", "skilLimitLev").NoRepeats("skill")
            .Demand("name", row => row.Text("name").Length <= 4, "is too long for the name field")
            .Picture("icon", "Texture/类型UI/宠物头像/")
            .Picture("model1", "Prefab/宠物/").Picture("model2", "Prefab/宠物/").Picture("model3", "Prefab/宠物/");
        tables["PetIns"].Numbered(TopLevel).Positive("hp", "atk");
        tables["PetEquipIns"].Numbered(TopLevel).Positive("hp", "atk", "def");

        tables["PetTianFuQuality"].Numbered(40).Between("quality", 1, 5).Covers("quality", Run(1, 5))
            .Between("instype", 1, 15);
        tables["PetTianFuUnlockQuality"].Numbered(Generations).Length(8, "Rate");
        var qualities = tables["PetDaiShuQuality"].Numbered(Generations).Length(5, "rate").Weights("rate");

        // A sterile talent on a first generation could leave the starting pair unable to breed.
        if (tables["PetTianFuQuality"].Find(SterileTalent)?.Int("quality") is { } sterile and >= 1 and <= 5)
        {
            qualities.Where("id", 1).Demand(
                "rate", row => row.Ints("rate").ElementAtOrDefault(sterile - 1) == 0, "lets a first generation be born sterile");
        }
        tables["PetUpQuality"].Numbered(Generations - 1).Length(5, "Rate");

        var bloodlines = tables["PetXueMai"].Numbered().Between("quality", 1, 5).Picture("bg");
        CheckBloodlineSpan(bloodlines, "jinhua", tables);
        foreach (var cap in (string[])["gengu", "naili", "tizhi"])
        {
            // Awakening starts at a third of the cap.
            bloodlines.Between(cap, 3, int.MaxValue);
        }
    }

    /// <summary>Four entries, of which the first and the last bound a position in the bloodline table.</summary>
    public static void CheckBloodlineSpan(CheckedRows rows, string key, Inspection tables) => rows.Demand(
        key,
        row => row.Ints(key) is [>= 1 and var first, _, _, var last]
            && first <= last && last <= tables["PetXueMai"].Count,
        "needs four entries whose first and last are bloodlines, in that order");
}
