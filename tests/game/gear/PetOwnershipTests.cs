/*
 * Checks two sides of pet ownership against a running game: what removing a generation clears
 * elsewhere, and how far experience can lift a pet. Both tests work on the two pets a new
 * character starts with, reached through the shared PetManager instance. The game field is built
 * before each test, since xUnit creates a new instance of the class per test, and Dispose ends it
 * afterwards.
 */
namespace Qingya.Tests.Gear;

/// <summary>Pets growing up and being let go.</summary>
public sealed class PetOwnershipTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    private static PetManager Pets => PetManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_removed_pet_leaves_its_pen_its_bloodline_and_the_field_and_other_pens_breed_on()
    {
        var (first, second, gone) = (Pets.m_petData[0], Pets.m_petData[1], Pets.CreateByPetJP(1, -1));
        // Puts this pet alone in generation 2, so RemoveByDai(2) takes it and spares the two
        // starting pets.
        gone.m_curJie = 2;
        Pets.GoBattlePet(gone.m_key);
        Pets.AddXueMai(1);
        Pets.GetXueMai(1)!.petKey = gone.m_key;
        var (orphaned, other) = (Breed(pen: 0, first, gone), Breed(pen: 1, first, second));
        List<int> emptiedSlots = [];
        ClienEventManager.Instance.AddEventListener<int>(EventID.UpdatePet, emptiedSlots.Add);

        Pets.RemoveByDai(2);

        Assert.Equal([first, second], Pets.m_petData);
        Assert.Equal((first.m_key, -1, PetCreateUnit.Idle), (orphaned.petKeyL, orphaned.petKeyB, orphaned.startState));
        Assert.Equal((second.m_key, PetCreateUnit.Breeding), (other.petKeyB, other.startState));
        Assert.Equal(-1, Pets.GetXueMai(1)!.petKey);
        Assert.Equal([1], emptiedSlots);
    }

    [Fact]
    public void A_pet_passes_the_realm_level_by_one_but_never_the_last_level()
    {
        var (pet, top) = (Pets.m_petData[0], Cfg.Instance.Level.DataList[^1].Id);
        const long Plenty = long.MaxValue / 1000;

        game.AtLevel(5);
        // At realm level 5 the three equal gifts give 5, 6 and 6: the first stops at the realm
        // level, the second goes one past it, and the third changes nothing.
        var levels = Enumerable.Range(0, 3).Select(_ => LevelAfter(Plenty)).ToList();
        game.AtLevel(top);
        pet.m_curLv = top;

        Assert.Equal([5, 6, 6], levels);
        Assert.Equal(top, LevelAfter(Plenty));
        Assert.True(pet.GetBattlePower() > 0);

        int LevelAfter(long exp)
        {
            pet.AddExp(exp);
            return pet.m_curLv;
        }
    }

    private static PetCreateUnit Breed(int pen, PetUnit left, PetUnit right) => Pets.m_shouLan[pen] =
        new() { petKeyL = left.m_key, petKeyB = right.m_key, Time = 60, startState = PetCreateUnit.Breeding };
}
