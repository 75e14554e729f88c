namespace Qingya.Game;

/// <summary>The small pieces that the pet screens share.</summary>
public static class PetKit
{
    /// <summary>The equipment positions, as their pictures are named.</summary>
    private static readonly string[] Positions = ["妖器", "妖衣", "妖环", "妖戒"];

    private static readonly string[] QualityPalettes = ["灰", "绿", "蓝", "紫", "橙", "朱"];

    /// <summary>A pet's head in its quality frame.</summary>
    public static ItemCell ShowPet(this ItemCell cell, PetUnit pet, string name = "")
    {
        cell.Show(pet.GetIcon(), quality: 1, name);
        cell.Frame.Sprite = pet.GetLgIcon();
        cell.Icon.Radius = 16;
        cell.NameLabel.Verbatim().Colored(Theme.Text);
        return cell;
    }

    /// <summary>A pet in a list: head, quality word, sex, name and realm.</summary>
    public static Button Entry(PetUnit pet, Action onClick, bool isChosen = false, bool coloursQuality = false)
    {
        var head = Cell(80).ShowPet(pet, pet.GetName()).Passive();
        head.Frame.Name = "bg";
        head.Corner.Named("quality").Text = pet.GetQualityStr();
        head.Corner.Color = coloursQuality ? pet.GetQualityColor() : Theme.Gold;
        head.Face.Add(Icon(SexMark(pet), 24).At(Anchor.TopRight, x: -4, y: 4));
        head.Face.Add(Badge("出战").Named("isBattle").At(Anchor.Bottom, y: 2)).Active = pet.IsDeployed;
        var realm = Text(Util.GetLvNameByLv(pet.m_curLv), 21).Named("lv").Colored(Theme.Quiet).OneLine().Centered();
        var card = Column(head, realm).Gap(0).Pad(2, 6, 2, 4).Skinned(isChosen ? Theme.ChosenCardSkin : Theme.CardSkin);
        return Clickable(card, onClick).Named($"pet{pet.m_key}");
    }

    public static string SexMark(PetUnit pet) => pet.m_xingBie == 0 ? "标记/雄" : "标记/雌";

    /// <summary>A still picture of the whole pet, in the form of its generation.</summary>
    public static Sprite? Likeness(PetUnit pet) => Resources.LoadSprite(pet.GetModelPath());

    public static string PositionName(int pos) => Positions[pos];

    public static string NameOf(PetEquipUnit piece) => Util.GetPetEquipNameByPos(piece.m_jie, piece.m_pos);

    /// <summary>A piece of pet equipment in the colour of its quality, with its name and level.</summary>
    public static ItemCell ShowPiece(this ItemCell cell, PetEquipUnit piece)
    {
        var palette = QualityPalettes[Math.Clamp(piece.m_quality, 1, QualityPalettes.Length) - 1];
        cell.Show($"装备/{PositionName(piece.m_pos)}@{palette}", piece.m_quality, NameOf(piece));
        cell.Count.Text = $"Lv.{piece.m_lv}";
        return cell;
    }

    /// <summary>One tab for each generation that can be bred; a click reports the tab's index.</summary>
    public static TabBar GenerationTabs(Action<int> onSelect) =>
        Tabs(Enumerable.Range(1, PetManager.LastGeneration).Select(generation => $"{generation}代"), onSelect).Gap(4);

    /// <summary>Leaves the tabs up to the highest generation owned. Many of them share the row.</summary>
    public static void ShowOwnedGenerations(this TabBar tabs)
    {
        var count = PetManager.Instance.HighestGeneration;
        foreach (var (index, tab) in tabs.Children.OfType<Widget>().Index())
        {
            tab.Active = index < count;
            (tab.Flex, tab.Width) = count > 5 ? (1, null) : (0, (float?)112);
        }
    }
}
