namespace Qingya.Tool;

/// <summary>Puts every system that has levels at the last row of its table.</summary>
public static class LastRows
{
    public static void Apply(TestGame game)
    {
        game.Runtime.MakeCurrent();
        game.AtLevel(Cfg.Instance.Level.DataList[^1].Id);
        foreach (var pet in PetManager.Instance.m_petData)
        {
            pet.m_curLv = Cfg.Instance.Level.DataList[^1].Id;
        }
    }
}
