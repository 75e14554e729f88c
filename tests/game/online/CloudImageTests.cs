using System.Collections;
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
        byte[] honest = [.. BitConverter.GetBytes(77), .. Enumerable.Repeat(Null, 77)];
        var (at, claim) = (image.AsSpan().IndexOf(honest), BitConverter.GetBytes(50_000_000));
        byte[] forged = [.. image[..at], .. claim, RunOfNulls, .. claim, .. image[(at + honest.Length)..]];
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SerializationException>(() => CloudImage.Read(forged));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 5_000_000);
    }

    private static Archive.Data Generated(int seed) => (Archive.Data)Fill(typeof(Archive.Data), new Random(seed));

    private static object Fill(Type type, Random random)
    {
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
                return value is DateTime ? new DateTime(random.NextInt64(DateTime.MaxValue.Ticks))
                    : Convert.ChangeType(random.Next(-2, 3) * random.NextDouble() * 1e9, type);
            case IDictionary map:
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
