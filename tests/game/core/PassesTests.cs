/*
 * Checks the round trip of the game's state: SaveData gathers it from the managers into the
 * Archive record, LoadData hands it back, and the daily reset and the migration of old saves run
 * along the way. Most tests set values in the managers or directly in the record, run one of these
 * passes or restart the game, and compare. The clock starts at a fixed noon, so that the hours to
 * midnight are known.
 */
using System.Reflection;

namespace Qingya.Tests.Core;

/// <summary>The passes that carry the game between the managers and the save record.</summary>
public sealed class PassesTests : IDisposable
{
    /// <summary>
    /// Read by reflection, so a field added to the record is tested without a change here, unless
    /// it is listed as not belonging to the managers.
    /// </summary>
    private static readonly FieldInfo[] Fields = typeof(Archive.Data).GetFields();

    private static readonly DateTime Noon = new(2030, 3, 5, 12, 0, 0);

    private readonly TestGame game = TestGame.NewCharacter(new() { Clock = new() { Now = Noon } });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_field_that_is_loaded_is_saved_again_in_its_own_place()
    {
        string[] notTheManagers = ["equips", "equipBag", "curMapID", "m_isGetTa", "m_saveTime", "version"];
        var owned = Fields.Where(field => !notTheManagers.Contains(field.Name)).ToList();
        // Fills the record first, so that the marks can be modelled on real values and containers.
        GameMgr.Instance.SaveData();
        var record = Archive.Instance;
        foreach (var (i, field) in owned.Index())
        {
            // Counting from 1 gives each number a mark of its own that differs from zero, so two
            // fields swapped on the way are noticed.
            field.SetValue(record, Marked(field.GetValue(record), i + 1));
        }

        // Taken before loading, because the record is emptied and filled again below.
        var loaded = owned.ConvertAll(field => field.GetValue(record));

        GameMgr.Instance.LoadData();
        // Null sets a value type to its default. A field that SaveData forgets therefore stays
        // empty instead of passing with its old mark.
        owned.ForEach(field => field.SetValue(record, null));
        GameMgr.Instance.SaveData();

        // Containers compare by identity here: the managers and the record share them.
        Assert.Empty(owned.Where((field, i) => !Equals(field.GetValue(record), loaded[i])).Select(field => field.Name));
    }

    /// <summary>
    /// Counted from noon, 11 hours end at 23:00 on the same day and 12 reach midnight. Nine days
    /// away still cost one day, and 13 hours back land on the day before, which counts as a change
    /// too.
    /// </summary>
    [Theory]
    [InlineData(11, 5)]
    [InlineData(12, 4)]
    [InlineData(24 * 9, 4)]
    [InlineData(-13, 4)]
    public void Loading_on_any_other_day_resets_once(int hoursLater, int privilegeDaysLeft)
    {
        AccountManager.Instance.m_VipDay = 5;

        game.Restart(away: TimeSpan.FromHours(hoursLater));

        Assert.Equal((privilegeDaysLeft, Noon), (AccountManager.Instance.m_VipDay, GameMgr.Instance.m_loadTime));
    }

    [Fact]
    public void Automatic_dissolving_is_off_after_every_load_while_other_settings_are_kept()
    {
        var account = AccountManager.Instance;
        account.SetSetting(SettingNames.DissolveQuality(3), true);
        account.SetSetting(SettingNames.DissolveBelowLevel, true);
        account.SetSetting(SettingNames.Music, false);

        // The restart builds new managers, so the old reference would only show the settings of
        // the ended session.
        account = game.Restart().Get<AccountManager>();

        // Music shows that a changed setting survives, and Effects, never set here, must read as
        // on.
        Assert.Equal(
            (false, false, false, true),
            (account.GetSetting(SettingNames.DissolveQuality(3)), account.GetSetting(SettingNames.DissolveBelowLevel),
                account.GetSetting(SettingNames.Music), account.GetSetting(SettingNames.Effects)));
    }

    [Fact]
    public void Time_played_grows_only_in_steps_of_more_than_ten_seconds()
    {
        var account = AccountManager.Instance;
        var entered = account.m_registDay;
        // Stops right after a step, so that the next ten seconds are counted from a known point.
        game.RunUntil(() => account.m_registDay > entered);
        var before = account.m_registDay;

        game.Run(9.9);
        Assert.Equal(before, account.m_registDay);

        // Brings the wait to 10.1 seconds, just over the limit, and the whole time is added in one
        // step.
        game.Run(0.2);
        Assert.InRange(account.m_registDay - before, 10, 10.2);
    }

    [Fact]
    public void A_new_day_reopens_the_daily_limits()
    {
        var (account, titles) = (AccountManager.Instance, ChengJiuManager.Instance.m_cjData);
        (account.m_MaxDamage, account.m_saveDamage, account.m_buyLiBao) = (9, 9, new() { [1] = 0, [2] = 2 });
        (titles[17], titles[18], titles[1]) = (0, 1, 0);
        ShopManager.Instance.BuyItem(1);
        DailyManager.Instance.signDays = DailyManager.CycleDays;
        VipManager.Instance.m_curReardNum = 0;

        GameMgr.Instance.Reset();

        // m_VipDay was at 0 already and must not fall below it.
        Assert.Equal((0, 0, 0), (account.m_MaxDamage, account.m_saveDamage, account.m_VipDay));
        // A count of 0 stays as it is, and 2 goes down to 1.
        Assert.Equal(new() { [1] = 0, [2] = 1 }, account.m_buyLiBao);
        // Title 17 had 0 left and is removed, 18 goes from 1 to 0 and is kept, and title 1 is not
        // counted down at all.
        Assert.Equal(new() { [18] = 0, [1] = 0 }, titles);
        // A full sign-in cycle starts again from 0.
        Assert.Equal((0, 0), (ShopManager.Instance.GetBuyNum(1), DailyManager.Instance.signDays));
        Assert.Equal(VipManager.mainReardNum, VipManager.Instance.m_curReardNum);
    }

    [Fact]
    public void Saving_while_the_game_is_being_entered_loses_nothing()
    {
        GameMgr.Instance.SaveData();
        var path = Archive.FullPath;
        // Set in the record and saved directly, past the managers, so that the file holds a map
        // that no manager knows of.
        Archive.Instance.curMapID = 1002;
        Archive.Save();
        var saved = game.Device.Files.ReadText(path);
        using var next = new TestGame(game.Device).Step();

        GameMgr.Instance.Init();
        // The managers exist but have not been loaded, so a save now would write an empty game
        // over the file; it must change nothing.
        GameMgr.Instance.SaveData();
        Assert.Equal(saved, game.Device.Files.ReadText(path));

        GameMgr.Instance.LoadData();
        GameMgr.Instance.SaveData();
        // With no map manager created, the save has to keep the map id that came from the record.
        Assert.Equal((null, 1002), (MapMgr.Existing, Archive.Instance.curMapID));
    }

    /// <summary>
    /// Each row lies on one side of a version step: 3.8 still has its strengthening cut from 91 to
    /// 10, the root slots survive from 13.2, the claims from 18.2, and the points only in the
    /// current version. The steps add up, so the oldest save goes through all of them.
    /// </summary>
    [Theory]
    [InlineData(3.8f, 10, 0, 0, 0)]
    [InlineData(3.9f, 91, 0, 0, 0)]
    [InlineData(13.2f, 91, 11, 0, 0)]
    [InlineData(14.2f, 91, 11, 0, 0)]
    [InlineData(18.2f, 91, 11, 1, 0)]
    [InlineData(Platform.VersionNumber, 91, 11, 1, 70)]
    public void Only_old_saves_are_migrated(float version, int strengthening, int rootSlots, int claims, long points)
    {
        GameMgr.Instance.SaveData();
        var save = Archive.Instance;
        (save.version, save.m_qhLv[0], save.m_freeJiJin[0], save.m_value) = (version, 91, 1, 70);
        // Eleven slots are filled, so a count of 0 after loading means that they were dropped.
        save.m_muLingGen = Enumerable.Range(0, 11).ToDictionary(slot => slot, _ => 5);

        GameMgr.Instance.LoadData();

        Assert.Equal(strengthening, NewEquipManager.Instance.m_qhLv[0]);
        Assert.Equal(rootSlots, MingGeManager.Instance.m_muLingGen.Count);
        Assert.Equal((claims, points), (VipManager.Instance.m_freeJiJin.Count, MiFaManager.Instance.m_value));
    }

    /// <summary>A value like the given one that no other field holds and that no manager starts with.</summary>
    private static object? Marked(object? value, int mark) => value switch
    {
        int => mark,
        long => (long)mark,
        float => mark + 0.5f,
        bool flag => !flag,
        string => $"text {mark}",
        DateTime => Noon.AddDays(-mark),
        List<int> => new List<int> { mark },
        null => null,
        _ => SaveJsonCopy(value),
    };

    /// <summary>
    /// Read is generic and the type is known only at run time, hence the reflection. The copy has
    /// equal contents but is a new object, which lets the comparison by identity tell it from a
    /// container that a manager made itself.
    /// </summary>
    private static object? SaveJsonCopy(object value) =>
        typeof(SaveJson).GetMethod(nameof(SaveJson.Read))!.MakeGenericMethod(value.GetType())
            .Invoke(null, [SaveJson.Write(value)]);
}
