/*
 * Rolls a new character and starts the game with it. OnInit makes the first roll and lets a
 * submitted name call StartGame; OnRefreshBtn resets the aptitudes, then rolls and redraws
 * everything. The roll is held in the player's m_zhiye and in m_petIdx, which StartGame reads, so
 * a roll must come before it.
 */
namespace Qingya.Game;

/// <summary>The new-character screen: rolls a profession, a first pet and the aptitudes, and takes a name.</summary>
public sealed partial class InitUI : BaseUI
{
    private const int LongestName = 4;
    private const int StartingSpecies = 6;
    private const float HighestAptitude = 30;

    /// <summary>
    /// Each value must equal its position, because the draw returns an index that is used as the
    /// profession itself.
    /// </summary>
    private static readonly int[] professions = [0, 1, 2, 3, 4, 5];
    /// <summary>
    /// The sum is 3300. Profession 0 wins on draws 1 to 999; profession 5 on 3201 to 3299 and on 0,
    /// 1000, 2000, 3000, 3100 and 3200.
    /// </summary>
    private static readonly int[] professionWeights = [1000, 1000, 1000, 100, 100, 100];

    private int m_petIdx;

    private static PlayerManager Player => PlayerManager.Instance;

    private int PetId => m_petIdx + 1;

    public void OnRefreshBtn()
    {
        Player.m_ins.ResetBaseIns();
        RefreshIns();
        RefreshInsValue();
    }

    /// <summary>A profession is fated, not chosen: whichever is asked for, one is rolled.</summary>
    public void OnClickZhiYe(int id) => RefreshIns();

    public void StartGame()
    {
        var name = m_name.Text = m_name.Text.Trim();
        if (ObjectionTo(name) is { } objection)
        {
            TipManager.Instance.ShowMsg(objection);
            return;
        }

        // A second press before the scene has loaded must not hand out a second pair of pets.
        if (GameMgr.Instance.isGameIng)
        {
            return;
        }

        Runtime.Scenes.Load(GameMgr.GameScene);
        GameMgr.Instance.isGameIng = true;
        Player.m_name = name;
        Player.AddLingTi(Player.m_zhiye);
        CreateStartingPet(sex: 0);
        CreateStartingPet(sex: 1);
    }

    protected override void OnInit()
    {
        m_name.Submitted += StartGame;
        OnRefreshBtn();
    }

    /// <summary>
    /// Null accepts the name. The first matching arm wins, so the word list is asked only about
    /// names of 1 to 4 UTF-16 units.
    /// </summary>
    private static string? ObjectionTo(string name) => name switch
    {
        "" => "请输入道号",
        { Length: > LongestName } => "名字过长",
        _ when BadWordChecker.IsExistIllegalWords(name) => "包含非法字符",
        _ => null,
    };

    private static void ShowAptitude(AttrType attribute, Label text, Bar bar)
    {
        // The cast drops the fraction for both text and bar: 15.8 shows 15 and fills half.
        var value = (int)AttrCalculator.GetAttrValue(attribute);
        text.Text = value.ToString();
        bar.Fill = value / HighestAptitude;
    }

    private void CreateStartingPet(int sex)
    {
        var pet = PetManager.Instance.CreateByPetJP(PetId, -1);
        (pet.m_xingBie, pet.m_quality, pet.m_curJie) = (sex, PetQuality.妖兽, 1);
    }

    /// <summary>
    /// Rolls the pet along with the profession, but leaves the aptitudes as they are.
    /// </summary>
    private void RefreshIns()
    {
        Player.m_zhiye = Util.GetRateItemByRate(professions, professionWeights);
        var profession = Cfg.Instance.ZhiYe.DataList[Player.m_zhiye];
        m_roleImg.Sprite = Util.GetIcon(profession.Lihui);
        // The slices throw if a profession's name has fewer than three characters.
        m_name1.Text = profession.Name[..1];
        m_name2.Text = profession.Name[1..2];
        m_name3.Text = profession.Name[2..3];
        m_typeDes1.Text = profession.Des1;
        for (var i = 0; i < professions.Length; i++)
        {
            m_professionHeads[i].IsGrey = i != Player.m_zhiye;
        }

        m_petIdx = Rng.Range(0, StartingSpecies);
        m_petImg.Sprite = Util.GetPetIconByIdx(PetId);
        m_petName.Text = Cfg.Instance.Pet.Get(PetId).Name;
    }

    private void RefreshInsValue()
    {
        ShowAptitude(AttrType.TIZHI, m_tizhiTxt, m_tizhiImg);
        ShowAptitude(AttrType.NAILI, m_nailiTxt, m_nailiImg);
        ShowAptitude(AttrType.GENGU, m_genguTxt, m_genguImg);
        ShowAptitude(AttrType.MINJIE, m_minjieTxt, m_minjieImg);
        ShowAptitude(AttrType.SHIFA, m_jiyuanTxt, m_jiyuanImg);
    }
}
