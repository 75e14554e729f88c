/*
 * Moves a freshly named character ahead by calling the game's managers directly, then saves, so
 * that a later restart loads the advanced state. Both the monkey and the exploring of ways start
 * from it.
 */
namespace Qingya.Tool;

/// <summary>Characters further along than a new one, made by setting the managers as play would have left them.</summary>
public static class Prepared
{
    /// <summary>Brings a new character to the kind of save, and saves it.</summary>
    public static void Apply(TestGame game, SaveKind kind)
    {
        game.Runtime.MakeCurrent();
        // New matches no case: the character is saved as it stands.
        switch (kind)
        {
            case SaveKind.Middle:
                Middle(game);
                break;
            case SaveKind.Maxed:
                Maxed(game);
                break;
        }

        game.Get<GameMgr>().SaveData();
    }

    private static void Middle(TestGame game)
    {
        var levels = Cfg.Instance.Level.DataList;
        // A third of the way down the level table, rounded down: of 100 rows, the one at index 33.
        // An empty table would throw.
        game.AtLevel(levels[levels.Count / 3].Id);
        GMUI.AddAllItem();
        foreach (var pet in Cfg.Instance.Pet.DataList.Take(4))
        {
            PetManager.Instance.CreateByPetId(pet.Id, -1);
        }

        // The field takes seconds despite its name: three days are 259200.
        AccountManager.Instance.m_registDay = (float)TimeSpan.FromDays(3).TotalSeconds;
        var maps = Cfg.Instance.Map.DataList;
        foreach (var map in maps.Take(maps.Count / 2))
        {
            BigMapMgr.Instance.UnlockMap(map.Id);
        }
    }

    private static void Maxed(TestGame game)
    {
        // Repeated for large counts; Middle adds the items once.
        for (var heap = 0; heap < 100; heap++)
        {
            GMUI.AddAllItem();
        }

        GMUI.AddPet();
        GMUI.AddSkill();
        GMUI.UnlockAllMap();
        foreach (var recipe in Cfg.Instance.NewDanFang.DataList)
        {
            NewLianDanManager.Instance.LearnDanFang(recipe.Id);
        }

        LastRows.Apply(game);
        AccountManager.Instance.m_registDay = (float)TimeSpan.FromDays(30).TotalSeconds;
    }
}
