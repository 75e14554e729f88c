/*
 * Saves through the game, then takes the stored text apart with BouncyCastle primitives and
 * compares the result with literals written here. Both tests hand the file's text to Decode, which
 * returns the root of the JSON inside. One checks a whole character save by field names, order and
 * two values; the other checks the small server cache, written twice. A deliberate change of
 * layout, key or field order therefore has to be made here by hand as well.
 */
using System.Text;
using System.Text.Json;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Generators;

namespace Qingya.Tests.Core;

/// <summary>Pins the file format with a reader that shares no code with the game's.</summary>
public sealed class SaveFormatTests
{
    /// <summary>
    /// Split on single spaces and line feeds, so a doubled or trailing space would add an empty
    /// name and fail the comparison. Order matters too: a new field belongs at the place where the
    /// writer emits it.
    /// </summary>
    private const string Fields = """
        equips equipBag curMapID m_bag m_shenTong m_lingHaiLv m_unlockMap m_challengeMap m_petData m_petKey
        m_shouLan m_accountId m_rewardKey m_vipDay m_registDay m_initDay settings m_isRegister m_saveDamage
        signDays signDate m_lianqiLv m_PlayerLv m_playerName m_playerIns m_tianfu m_vipLv m_isGet m_lastTime
        m_vipRewardNum m_chouqianId m_chouqianTime m_faze m_equipZhenFa m_zhenFa m_taLv m_isGetTa m_taTimer
        m_danFange m_danYao m_fabao m_choukaPetNum m_choukaFaBaoNum m_ChouKaZhenFaNum m_saveTime version m_buyNum
        m_fuben m_saveDay m_loadDay m_mingGe m_mingGeA m_mingGeB m_mingGeC m_mingGeD m_tzTuJian m_unlockMingGePage
        m_curEquip m_allSkill m_saveDataTime m_isGetYueKa m_isGetNianKa m_freeJiJin m_moneyJiJin m_isGetMoney
        m_cjData m_allowNotSame m_buyLiBao m_getLiBaoTip m_isGetZhenYingReward m_curChallgeNum m_costMoney
        m_jinLingGen m_muLingGen m_shuiLingGen m_huoLingGen m_tuLingGen m_lingYun m_curLv m_shenge m_shenGeData
        m_wuJinData m_curCeng m_curDian m_fenmo m_curEquipLB m_lingBaoData m_get m_freeReward m_moneyReward
        m_freeGet m_moneyNum m_fubenMax m_fubenNum petCeng roleCeng isPingLun m_xueWei m_value m_curExp m_lv
        m_curTIZHI m_mifa m_zhiye m_otherGen m_otherNaiLi m_otherTiZhi m_otherMinJie m_otherShiFa m_otherSum
        m_equipXinFa m_equipSkill m_skillTimer m_timeUnit m_wuxingLv m_wuJi m_xinFa m_tempZhiYe m_equipData
        m_createEquipLv m_curEquipIdx m_curLuZi m_luzi m_tarTime m_qhLv m_qhRate m_lastDmg m_saoDangVal
        m_saoDangNum m_danFang m_OnlineData m_GroundsData m_curCreatDan m_needTime m_curNum m_mainTime m_curUseNum
        m_curShuLv m_exp m_time isGet m_createItem m_lintTi m_zhuanKeDatas m_watchShuNum m_isFristGet m_xuemai
        m_petEquip m_shiquSet m_expVal m_Dif m_isYueka m_isNianka
        """;

    [Fact]
    public void A_save_decodes_to_its_153_fields_in_order()
    {
        // The clock is fixed because m_saveTime is compared below, with seven fraction digits and
        // no zone suffix.
        using var game = TestGame.NewCharacter(new() { Clock = new() { Now = new(2030, 3, 5, 12, 0, 0) } }, "青崖");

        GameMgr.Instance.SaveData();

        var record = Decode(game.Device.Files.ReadText(Archive.FullPath));
        var names = record.EnumerateObject().Select(field => field.Name).ToList();
        Assert.Equal(153, names.Count);
        Assert.Equal(Fields.Split([' ', '\n']), names);
        Assert.Equal("青崖", record.GetProperty("m_playerName").GetString());
        Assert.Equal("2030-03-05T12:00:00.0000000", record.GetProperty("m_saveTime").GetString());
    }

    [Fact]
    public void Every_write_has_its_own_salt_and_IV()
    {
        using var game = new TestGame();
        GameMgr.Instance.curServerID = 3;
        // ToList runs the two writes once. Left lazy, each later enumeration would save again, and
        // the blocks compared would not come from the files decoded at the end.
        var files = Enumerable.Range(0, 2).Select(_ =>
        {
            Archive.SaveCache();
            return game.Device.Files.ReadText("data/cache");
        }).ToList();

        var (first, second) = (Convert.FromBase64String(files[0]), Convert.FromBase64String(files[1]));
        // The plaintext is the same in both files, so the leading blocks can differ only if they
        // are drawn anew. Bytes 0 to 31 are the salt and 32 to 63 the IV.
        Assert.NotEqual(first[..32], second[..32]);
        Assert.NotEqual(first[32..64], second[32..64]);
        Assert.All(files, file => Assert.Equal("""{"serverID":3}""", Decode(file).GetRawText()));
    }

    private static JsonElement Decode(string file)
    {
        var blocks = Convert.FromBase64String(file).Chunk(32).ToList();
        // PBKDF2 with HMAC-SHA1 turns the password and the file's own salt into a 256-bit key. The
        // engine also works on 256-bit blocks, a size AES does not have, hence Rijndael.
        var keys = new Pkcs5S2ParametersGenerator(new Sha1Digest());
        keys.Init("K_q_W_m"u8.ToArray(), salt: blocks[0], iterationCount: 1000);
        var rijndael = new RijndaelEngine(256);
        rijndael.Init(forEncryption: false, keys.GenerateDerivedMacParameters(256));

        // Block 1 is the IV, so every block of ciphertext is chained to the one before it.
        List<byte> plain = [];
        // Block 0 is the salt, so ciphertext starts at 2.
        for (var i = 2; i < blocks.Count; i++)
        {
            var block = new byte[32];
            rijndael.ProcessBlock(blocks[i], block);
            plain.AddRange(block.Zip(blocks[i - 1], (a, b) => (byte)(a ^ b)));
        }

        // The last byte tells how many padding bytes there are, and each of them must hold that
        // same number. The 14 bytes of {"serverID":3} leave 18 free in a block of 32, so they are
        // followed by eighteen bytes of value 18. A wrong key would normally fail here, before the
        // JSON is parsed.
        var padding = plain[^1];
        Assert.Equal(Enumerable.Repeat(padding, padding), plain[^padding..]);
        return JsonElement.Parse(Encoding.UTF8.GetString([.. plain[..^padding]]));
    }
}
