namespace Qingya.Tool;

/// <summary>A late game, kept on disk: far up the realms, 500 pets, every item and as much gear as the bags hold.</summary>
internal static class LateGame
{
    public const int Pets = 500;
    private const int Level = 300;
    private const int PetGearTiers = 10;

    public static TestGame Create(string folder)
    {
        var device = new TestDevice { Files = new DiskFiles(folder), SavesInBackground = true };

        // Started at the real hour, so that the real program finds it saved moments ago.
        device.Clock.Now = DateTimeOffset.UtcNow.ToOffset(TimeSpan.FromHours(8)).DateTime;
        var game = TestGame.NewCharacter(device).Run(seconds: 60).AtLevel(Level);
        GMUI.UnlockAllMap();
        GMUI.AddAllItem();
        var pets = game.Get<PetManager>();
        var species = Cfg.Instance.Pet.DataList;
        while (pets.m_petData.Count < Pets)
        {
            pets.CreateByPetId(species[pets.m_petData.Count % species.Count].Id, -1);
        }

        foreach (var (tier, position) in Enumerable.Range(1, PetGearTiers)
                     .SelectMany(tier => Enumerable.Range(0, PetUnit.EquipPositions).Select(pos => (tier, pos))))
        {
            pets.AddPetEquip(tier, position, num: 10);
        }

        var gear = game.Get<EquipSys>();
        var rows = Cfg.Instance.Equip.DataList;
        while (gear.GetBagCount() < EquipSys.EQUIP_BAG_COUNT)
        {
            gear.AddToBag(EquipGenerator.Generate(rows[gear.GetBagCount() % rows.Count].Id, EquipGenerator.AnyQuality));
        }

        game.Get<GameMgr>().SaveData();
        return game.Run(seconds: 1);
    }
}
