/*
 * Lists the furnaces in the manager's m_luzi and lets the player pick the current one. OnShow
 * filters and sets the list, and Entry draws a card for each. Picking one writes the manager's
 * field, raises the refresh event and closes the window.
 */
namespace Qingya.Game;

/// <summary>The furnaces that have uses left. The chosen one raises the upper bound of forged stats.</summary>
public sealed class QiLuUI : BaseUI
{
    private FewList<(int Index, int Id)> m_list = null!;

    private static NewEquipManager Forge => NewEquipManager.Instance;

    public void UseLuzi(int id)
    {
        Forge.m_curLuZi = id;
        ClienEventManager.Instance.TriggerEvent(EventID.RefreshDanLu, 1);
        Close();
    }

    protected override Widget Build() =>
        Dialog("器炉",
            Banner("炼器/炉窑", 220, Pill("每打造一次，耗去一次火力").At(Anchor.Bottom)),
            m_list = FewOf<(int Index, int Id)>(Entry, "炉火未生\n先打造一次，或在背包中使用器炉"));

    protected override void OnShow()
    {
        // The basic furnace is listed whatever its count, but only once m_luzi has an entry for
        // it; before that the list can be empty and show its hint.
        var usable = Forge.m_luzi.Keys.Where(id => id == NewEquipManager.BasicFurnace || Forge.m_luzi[id] > 0).ToList();
        usable.ForEach(id => Log.Error($"当前的Id是{id}:{Forge.GetCurLuzi()}"));
        m_list.SetItems(usable.Index());
    }

    /// <summary>The uses left, against the next power of ten.</summary>
    private static Bar Uses(int id)
    {
        var uses = Forge.m_luzi[id];
        // The digit count gives the scale: 7 is set against 10, and 100 against 1000. A ten-digit
        // count needs 10^10, which an int cannot hold.
        var scale = (long)Math.Pow(10, $"{uses}".Length);
        return Bar(26).With(bar => (bar.Fill, bar.Text) =
            id == NewEquipManager.BasicFurnace ? (1, "∞") : ((float)uses / scale, $"{uses}/{scale}"));
    }

    private Row Entry((int Index, int Id) entry)
    {
        var row = Cfg.Instance.QiLu.Get(entry.Id);
        return Card(
            Icon(row.Icon, 96),
            Lines(
                Row(Title(row.Name, 26), Row(ForgeLook.FurnaceStars(row.Quality)).Gap(0)),
                Quiet(ForgeLook.Filled(row.Desc, row.Ins)).Height(60),
                Uses(row.Id)),
            ForgeLook.UseControl(row.Id == Forge.GetCurLuzi(), () => UseLuzi(row.Id)))
        .Skinned(ForgeLook.Stripe(entry.Index + 1));
    }
}
