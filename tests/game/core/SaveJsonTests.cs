/*
 * Fixes the text SaveJson writes for an archive record and the way it fills a record from text.
 * Sample is written once and shared by the fragment cases and the round trip. The remaining tests
 * read a small hand-made text and a dictionary whose order was disturbed.
 */
namespace Qingya.Tests.Core;

/// <summary>The JSON inside the save file.</summary>
public sealed class SaveJsonTests
{
    private static readonly string Sample = SaveJson.Write(new Archive.Data
    {
        m_playerName = "青\"崖",
        m_playerIns = new PlayerIns { m_insValue = { [0] = 1, [AttrType.GENGU] = 20 } },
        m_petData = [new() { m_type = PetType.HUO, m_quality = PetQuality.灵兽, m_equipData = new() { [1] = null } }],
        m_shenge = { [2] = new() { [0] = -1 } },
        m_registDay = 12,
        m_taTimer = 0.1f,
        m_expVal = 1e20f,
        m_lastDmg = float.PositiveInfinity,
        m_value = long.MaxValue,
    });

    /// <summary>
    /// The commas and neighbouring names in a fragment pin order and adjacency as well as form.
    /// Compare m_insValue, an object keyed by name or number, with m_shenge, a list of Key and
    /// Value pairs.
    /// </summary>
    [Theory]
    [InlineData("""{"equips":{},"equipBag":[],"curMapID":1001,"m_bag":null,""")]
    [InlineData(""","settings":{"bgm":true,"audio":true},""")]
    [InlineData(""","m_playerName":"青\"崖","m_playerIns":{"m_insValue":{"0":1,"GENGU":20}},""")]
    [InlineData(""","m_saveTime":"1970-01-01T00:00:00.0000000","version":19.0,"m_buyNum":[],""")]
    [InlineData(""","m_shenge":[{"Key":2,"Value":[{"Key":0,"Value":-1}]}],""")]
    [InlineData(""","m_type":"HUO",""")]
    [InlineData(""","m_quality":"灵兽",""")]
    [InlineData(""","m_xueMai":-999,"m_equipData":[{"Key":1,"Value":null}]}],""")]
    [InlineData("\"m_registDay\":12.0,")]
    [InlineData("\"m_taTimer\":0.1,")]
    [InlineData("\"m_expVal\":1E+20,")]
    [InlineData("\"m_value\":9223372036854775807,")]
    public void Each_kind_of_value_has_its_fixed_form(string fragment) => Assert.Contains(fragment, Sample);

    /// <summary>
    /// Comparing texts needs no equality on the nested types, and it makes the infinite m_lastDmg
    /// survive reading too.
    /// </summary>
    [Fact]
    public void What_was_written_reads_back_the_same() =>
        Assert.Equal(Sample, SaveJson.Write(SaveJson.Read<Archive.Data>(Sample)));

    [Fact]
    public void Absent_members_keep_their_defaults_and_present_ones_replace_them()
    {
        // The given settings replace the default pair, so "audio" is not merged back in. An empty
        // object is accepted for m_buyNum, and the unknown "gone" is ignored.
        var record = SaveJson.Read<Archive.Data>("""{"settings":{"bgm":false},"m_buyNum":{},"equips":[],"gone":1}""")!;

        Assert.Equal(new() { ["bgm"] = false }, record.settings);
        Assert.Equal((1001, 100, 0), (record.curMapID, record.m_curTIZHI, record.m_buyNum.Count));
    }

    [Fact]
    public void A_key_that_took_a_freed_place_keeps_it_through_a_save()
    {
        // Removing 7 frees the first place and 9 takes it, so the keys run 9, 3, 5. A writer that
        // sorted them would give 3, 5, 9.
        var record = new Archive.Data { m_equipSkill = { [7] = 0, [3] = 0, [5] = 0 } };
        record.m_equipSkill.Remove(7);
        record.m_equipSkill[9] = 0;

        Assert.Equal([9, 3, 5], SaveJson.Read<Archive.Data>(SaveJson.Write(record))!.m_equipSkill.Keys);
    }
}
