namespace Qingya.Tests.Battle;

/// <summary>Short forms for setting up a fight and deciding how it goes.</summary>
internal static class Fighting
{
    public static cfg.item.MapCfg MapOf(MapType type) =>
        Cfg.Instance.Map.DataList.First(map => map.Maptype == (int)type);

    /// <summary>A game whose character neither attacks nor falls, so that only the test decides who dies.</summary>
    public static TestGame Truce()
    {
        var game = TestGame.NewCharacter();
        game.Player.m_otherTiZhi = 50_000_000;
        game.Fight().player.lastFireTime = double.MaxValue;
        return game.Idle(MapIds.First);
    }

    public static MapMgr Fight(this TestGame game) => game.Get<MapMgr>();

    public static List<Enemy> Enemies(this TestGame game) => [.. game.Fight().enemyDic.Values];

    public static TestGame Idle(this TestGame game, int mapId, int difficulty = 0)
    {
        game.Fight().Change(mapId, isIdle: true, difficulty);
        return game;
    }

    public static TestGame Challenge(this TestGame game, int mapId)
    {
        game.Fight().Challenge(mapId);
        return game;
    }

    /// <summary>Sends a sturdy pet into a slot. It keeps the truce.</summary>
    public static Pet Deploy(this TestGame game, int slot)
    {
        var unit = game.Get<PetManager>().CreateByPetJP(1, -1);
        (unit.m_posId, unit.m_otherTiZhi) = (slot, 1_000_000);
        ClienEventManager.Instance.TriggerEvent(EventID.UpdatePet, slot);
        return game.Fight().petList[slot - 1].With(pet => pet.lastFireTime = double.MaxValue);
    }

    public static int Hp(this Role role) => role.GetAttrByType(AttrType.HP);

    public static void SetHp(this Role role, int hp) =>
        role.OnHurt(new BattleResult(
            role.Hp(), hp, role.GetAttrByType(AttrType.Max_HP), isBoss: role is Enemy { isBoss: true }));

    /// <summary>Deals lethal hits and plays the death animations out.</summary>
    public static TestGame Slay(this TestGame game, params IEnumerable<Role> roles)
    {
        foreach (var role in roles)
        {
            role.SetHp(0);
        }

        return game.Run(ActorModel.DeathSeconds + 0.1);
    }

    /// <summary>Slays the guards of the running challenge, if any, and then its boss.</summary>
    public static TestGame Win(this TestGame game) =>
        (game.Enemies()[0].isBoss ? game : game.Slay(game.Enemies())).Slay(game.Enemies());

    /// <summary>Collects what an event carries from now on.</summary>
    public static List<T> Record<T>(this TestGame game, EventID id)
    {
        var heard = new List<T>();
        game.Get<ClienEventManager>().AddEventListener<T>(id, heard.Add);
        return heard;
    }
}
