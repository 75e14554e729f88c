using cfg.item;

namespace Qingya.Game;

// The room's brews, which are done at once.
public sealed partial class DanYaoManager
{
    private const int ExpOfABrew = 10;

    /// <summary>Marks a product that takes part in every draw.</summary>
    private const int AlwaysMastered = -1;

    /// <summary>The chance in percent that a product takes part in the draw.</summary>
    public float GetChance(int needExp) => needExp < 1 ? 100 : Math.Min(100, GetExp() * 100f / needExp);

    /// <summary>Pays a recipe's ingredients for one of its products and saves, or says why not.</summary>
    public bool Brew(int recipeId)
    {
        var recipe = Cfg.Instance.DanFang.Get(recipeId);
        if (!BagManager.Instance.TryPay(recipe.NeedItem, recipe.NeedNum))
        {
            TipManager.Instance.ShowMsg("资源不足");
            return false;
        }

        var product = DrawProduct(recipe);
        TipManager.Instance.ShowMsgByItem(product, 1);
        BagManager.Instance.AddItemNum(product, 1);
        AddExp((long)Math.Round(ExpOfABrew * (1 + (AttrCalculator.GetAttrValue(AttrType.LianDanExpPer) / 100))));
        GameMgr.Instance.SaveData();
        return true;
    }

    private int DrawProduct(DanFangCfg recipe)
    {
        var eligible = recipe.CreateItem
            .Where((_, j) => recipe.NeedExp[j] == AlwaysMastered || GetChance(recipe.NeedExp[j]) > Rng.Range(0, 100))
            .ToList();
        return eligible.Count > 0 ? Util.Random(eligible) : recipe.CreateItem[0];
    }
}
