/*
 * Pictures the settings, the guide pages and the developer panel in one new character's game. The
 * pets are created between the two visits to the settings, so only the second shows them.
 */
namespace Qingya.Tool;

/// <summary>The settings, the pages of the guide and the developer panel.</summary>
public sealed class SettingShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = TestGame.NewCharacter().AtLevel(25);
        gallery.Save(game.Open<SettingUI>(), "SettingUI");

        gallery.Save(game.Click("指南"), "XinShowUI");
        // Each pair holds the caption to click and the picture's suffix: 修炼 gives
        // XinShowUI-realms.
        foreach (var (page, name) in new[] { ("修炼", "realms"), ("功法", "skills"), ("伙伴", "pets"), ("离线", "offline") })
        {
            gallery.Save(game.Click(page), $"XinShowUI-{name}");
        }

        game.Press(Key.Escape);
        for (var i = 0; i < 500; i++)
        {
            game.Get<PetManager>().CreateByPetId(1, -1);
        }

        gallery.Save(game.Open<SettingUI>().Click("5代"), "SettingUI-pets");
        gallery.Save(game.Press(Key.Escape).Open<GMUI>(), "GMUI");
    }
}
