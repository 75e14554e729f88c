/*
 * Checks that CloudImage writes a record and reads it back unchanged, and that Read answers bad
 * bytes with SerializationException and no other failure. Good records come from Generated, which
 * fills an Archive.Data by reflection from a seed, so a failing case can be repeated. Bad ones are
 * made by editing the bytes of a good image: random damage, renamed types, false counts and shared
 * references. The edits depend on the binary layout that Write produces, so a change of format
 * means reworking their offsets.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using CsCheck;

namespace Qingya.Tests.Online;

/// <summary>The cloud save's bytes, which come back from the network.</summary>
public sealed class CloudImageTests
{
    [Fact]
    public void Any_record_comes_back_equal_with_every_nested_type() =>
        Gen.Int.Sample(
            seed =>
            {
                var record = Generated(seed);
                // The records are compared as JSON text, which reaches the nested values without
                // needing equality on their types.
                Assert.Equal(SaveJson.Write(record), SaveJson.Write(CloudImage.Read(CloudImage.Write(record))));
            },
            iter: 20);

    [Fact]
    public void A_damaged_image_is_read_or_refused_and_a_cut_one_always_refused()
    {
        var image = CloudImage.Write(Generated(seed: 1));
        Gen.Select(Gen.Int[0, image.Length - 1], Gen.Byte).Array[1, 4].Sample(
            damage =>
            {
                byte[] damaged = [.. image];
                Array.ForEach(damage, hit => damaged[hit.Item1] = hit.Item2);
                Assert.True(Record.Exception(() => CloudImage.Read(damaged)) is null or SerializationException);
                // The cut is taken from the undamaged image, at a position below its length, so at
                // least one byte is missing.
                Assert.Throws<SerializationException>(() => CloudImage.Read(image[..damage[0].Item1]));
            },
            iter: 300);
    }

    [Theory]
    [InlineData("Qingya.Game.Archive+Data", "System.Diagnostics.Trace")]
    [InlineData("Qingya.Game.BagUnit", "Qingya.Game.GameMgr")]
    [InlineData("m_isNianka", "m_isFuture")]
    public void An_image_with_a_foreign_type_or_field_is_refused(string own, string foreign)
    {
        var image = CloudImage.Write(new Archive.Data { m_bag = new() { [1] = new() } });
        // Each pair of names has the same length, so the length written before the name stays true
        // and the image is refused for the name, not for a broken layout.
        Encoding.UTF8.GetBytes(foreign).CopyTo(image, image.AsSpan().IndexOf(Encoding.UTF8.GetBytes(own)));

        Assert.Throws<SerializationException>(() => CloudImage.Read(image));
    }

    [Fact]
    public void An_array_that_claims_more_elements_than_the_image_has_bytes_is_refused()
    {
        // A list of 77 nulls, rewritten as one run of fifty million.
        const byte Null = 10;
        const byte RunOfNulls = 14;
        var image = CloudImage.Write(new Archive.Data { m_petData = [.. new PetUnit[77]] });
        // The list is found by its count of 77 followed by 77 one-byte nulls, a run long enough
        // not to turn up elsewhere by chance.
        byte[] honest = [.. BitConverter.GetBytes(77), .. Enumerable.Repeat(Null, 77)];
        var (at, claim) = (image.AsSpan().IndexOf(honest), BitConverter.GetBytes(50_000_000));
        byte[] forged = [.. image[..at], .. claim, RunOfNulls, .. claim, .. image[(at + honest.Length)..]];
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SerializationException>(() => CloudImage.Read(forged));
        // An array of fifty million references would take hundreds of megabytes, so the limit
        // shows that the claim is refused before the memory is set aside.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 5_000_000);
    }

    [Fact]
    public void A_null_is_refused_wherever_the_record_promises_a_value()
    {
        Archive.Data[] holed =
        [
            new() { m_shouLan = null! },
            new() { m_petData = [null!] },
            new() { m_bag = new() { [1] = null! } },
            new() { m_petData = [new PetUnit { m_normalSkill = null! }] },
        ];
        Assert.All(
            holed, record => Assert.Throws<SerializationException>(() => CloudImage.Read(CloudImage.Write(record))));

        // An equipment slot may be empty, so here null has to survive the trip instead of being
        // refused.
        var emptySlot = new Archive.Data { m_petData = [new PetUnit { m_equipData = new() { [0] = null } }] };
        Assert.Null(CloudImage.Read(CloudImage.Write(emptySlot)).m_petData![0].m_equipData![0]);
    }

    [Fact]
    public void An_image_cannot_grow_by_naming_one_record_or_text_in_many_places()
    {
        // Each forgery turns the second of two entries into a reference to the first.
        const byte Reference = 9;
        var name = new string('x', 100_000);
        var named = CloudImage.Write(new Archive.Data { m_accountId = name, m_playerName = "@" });
        // A text is stored as a kind byte, a four-byte id, its length and its characters. The long
        // name's length takes three bytes, so seven back from the first x is its id; five back
        // from the length of "@" is that record's start.
        var (first, second) = (named.AsSpan().IndexOf("xxxx"u8) - 7, named.AsSpan().IndexOf("\u0001@"u8) - 5);
        byte[] sharedText = [.. named[..second], Reference, .. named[first..(first + 4)], .. named[(second + 7)..]];

        var sharedPet = CloudImage.Write(new Archive.Data { m_petData = [.. new int[77].Select(_ => new PetUnit())] });
        // The list holds five bytes for each pet, the Reference byte and an id, and copying the
        // first five over the next makes both entries name one pet.
        var list = sharedPet.AsSpan().IndexOf([.. BitConverter.GetBytes(77), Reference]) + 4;
        sharedPet.AsSpan(list, 5).CopyTo(sharedPet.AsSpan(list + 5));

        Assert.All([sharedText, sharedPet], image =>
        {
            // The decoder itself accepts the forged image, which shows that it is well formed and
            // that the refusal is CloudImage's own.
            Assert.NotNull(NrbfDecoder.Decode(new MemoryStream(image)));
            Assert.Throws<SerializationException>(() => CloudImage.Read(image));
        });
    }

    private static Archive.Data Generated(int seed) => (Archive.Data)Fill(typeof(Archive.Data), new Random(seed));

    /// <summary>
    /// Builds a value by its type and calls itself for elements and fields, so a field added to the
    /// save is covered without a change here. A type that contained itself would never finish.
    /// </summary>
    private static object Fill(Type type, Random random)
    {
        // Enums come before the switch, where they would match ValueType; arrays and strings come
        // before CreateInstance, which needs a constructor without parameters. An array is filled
        // as int[], whatever its element type.
        if (type.IsEnum)
        {
            return Enum.GetValues(type).GetValue(random.Next(Enum.GetValues(type).Length))!;
        }

        if (type.IsArray)
        {
            return new[] { random.Next(), -1 };
        }

        var value = type == typeof(string) ? $"名{random.Next()}" : Activator.CreateInstance(type)!;
        switch (value)
        {
            case string:
                return value;
            case ValueType:
                // The factor runs from -2 to 2, so numbers stay within two thousand million either
                // way and fit an int, and zero gives false for a bool. A narrower or unsigned type
                // could overflow in ChangeType.
                return value is DateTime ? new DateTime(random.NextInt64(DateTime.MaxValue.Ticks))
                    : Convert.ChangeType(random.Next(-2, 3) * random.NextDouble() * 1e9, type);
            case IDictionary map:
                // Set through the indexer, so a key drawn twice replaces its entry where Add would
                // throw.
                map[Fill(type.GenericTypeArguments[0], random)] = Fill(type.GenericTypeArguments[1], random);
                map[Fill(type.GenericTypeArguments[0], random)] = Fill(type.GenericTypeArguments[1], random);
                return map;
            case IList list:
                list.Add(Fill(type.GenericTypeArguments[0], random));
                list.Add(Fill(type.GenericTypeArguments[0], random));
                return list;
            default:
                foreach (var field in type.GetFields().Where(field => !field.IsStatic))
                {
                    field.SetValue(value, Fill(field.FieldType, random));
                }

                return value;
        }
    }
}
