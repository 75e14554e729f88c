namespace Qingya.Tool;

/// <summary>Each system that has levels at its table's last row, on the screen where it is raised.</summary>
internal sealed class LastRowShots : IShots
{
    public void Take(Gallery gallery)
    {
        foreach (var system in LastRows.Systems)
        {
            using var game = TestGame.NewCharacter();
            GMUI.AddAllItem();
            system.Top();
            game.Restart();
            game.Runtime.MakeCurrent();
            Screens.Open(Screens.NameOf(system.Screen.Name));
            gallery.Save(game.Step(), $"{system.Screen.Name}-last-{system.Name.Replace(' ', '-')}");
        }
    }
}
