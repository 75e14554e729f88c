/*
 * Pins down the wire format of calls, records and frames, and how the decoder treats input that is
 * damaged or forged. Fixed hex strings hold the exact bytes, while CsCheck generators feed round
 * trips, random damage and random stream cuts. Values travel through RemoteCall, which writes a
 * method code and then a type name and value for each argument. Frame wraps the records for the
 * stream, FrameAssembler finds them again, and OutgoingTransfers splits large payloads.
 */
using System.Data;
using System.Runtime.Serialization;
using CsCheck;
using Hostdb;
using Qingya.Protocol;

namespace Qingya.Tests.Protocol;

public sealed class EncodingTests
{
    /// <summary>
    /// The range ends at U+9FA5, below the surrogates, so a generated string never holds a lone
    /// surrogate that UTF-8 could not carry back.
    /// </summary>
    private static readonly Gen<string> Texts = Gen.String[Gen.Char['\0', '龥'], 0, 20];

    private static readonly Gen<AccountData> Records = Gen.Select(
        Gen.Int,
        Texts.Null(),
        Gen.Double[1, 1e12],
        Gen.Int,
        (id, name, damage, loads) => new AccountData { Id = id, Name = name, YuwaiDamage = damage, LoadNum = loads });

    private static readonly Gen<object?[]> Arguments = Gen.OneOf(
        Boxed(Gen.Int),
        Boxed(Gen.Float),
        Boxed(Gen.Bool),
        Boxed(Texts.Null()),
        Boxed(Gen.Byte.Array),
        Boxed(Gen.Int.List),
        Boxed(Gen.Enum<RewardKeyType>()),
        Boxed(Gen.Dictionary(Texts, Gen.Int)[0, 5]),
        Boxed(Records),
        Boxed(Records.Null().Array[0, 10]),
        Boxed(Gen.Select(Texts, Records.Array[0, 3], (name, all) => new TeamUnit { tamName = name, member = all })
            .List[0, 3])).Array[0, 4];

    /// <summary>
    /// Integers are varints of seven bits per byte, low bits first: 300 becomes AC 02. In the
    /// stored record, mask C4000004 has bits 0, 1, 5 and 29 set from the top, followed by 02 for
    /// Unchanged, 05 for Id, 00 for the empty name and 01 for LoadNum. Default fields are left out,
    /// and negative zero counts as default. In the list of nine, BF 80 is a presence map whose
    /// second bit is clear for the null, and eight empty four-byte masks follow.
    /// </summary>
    public static TheoryData<object, string> KnownValues => new()
    {
        { 0, "8000" },
        { -1, "80FFFFFFFF0F" },
        { (short)-1, "80FFFF03" },
        { 1f, "80808080FC03" },
        { 1m, "8000000000000000000100000000000000" },
        { true, "8001" },
        { "", "8000" },
        { "青", "8003E99D92" },
        { RewardKeyType.普通激活码, "00" },
        { RewardKeyType.钻石卡, "8003" },
        { new byte[] { 1, 255 }, "800201FF" },
        { new List<int> { 0, 300 }, "800200AC02" },
        { new Dictionary<string, int> { ["a"] = 2 }, "8001016102" },
        { new AccountData { BossDamage = -0f }, "00000000" },
        { new AccountData { RowState = DataRowState.Unchanged, Id = 5, Name = "", LoadNum = 1 }, "C400000402050001" },
        { new List<AccountData>(), "8000" },
        { new Stack<AccountData>([new() { Id = 1 }, new() { Id = 2 }]), "8002C040000000024000000001" },
        { new List<TeamUnit> { new() { teamMember = 2, member = [] } }, "800180280200" },
        {
            Enumerable.Range(0, 9).Select(n => n == 1 ? null : new AccountData()).ToList(),
            "8009BF80" + new string('0', 64)
        },
    };

    [Theory]
    [MemberData(nameof(KnownValues))]
    public void A_value_has_exactly_its_bytes(object value, string hex)
    {
        // Method code 0 takes one byte, which the slice skips; reading the type name then leaves
        // only the value's bytes.
        var reader = new WireReader(new RemoteCall(0, [value]).Encode().AsMemory(1));
        reader.String();

        Assert.Equal(hex, Convert.ToHexString(reader.Bytes(reader.Remaining).Span));
    }

    [Fact]
    public void Frames_have_exactly_their_bytes()
    {
        var cost = WireRecord.Call(WireCommand.Request, RemoteCall.To("CostMoney", 100));

        // 1B is 27, the bytes after the five-byte head: seven of record header and a body of 14
        // hex, or 20. That body is a five-byte method code, the length 0C with "System.Int32", and
        // 80 64 for 100.
        Assert.Equal(
            "1B000000D844000014000000F1CAB7D3010C53797374656D2E496E7433328064",
            Convert.ToHexString(Frame.Of(cost)));
        Assert.Equal("07000000B64A080000000000", Convert.ToHexString(Frame.Of(WireRecord.Raw(WireCommand.Heartbeat))));
        Assert.Equal("0000000053", Convert.ToHexString(Frame.Of()));
    }

    [Fact]
    public void Generated_calls_read_back_as_they_were_written() => Arguments.Sample(arguments =>
    {
        var body = RemoteCall.To("Any", arguments).Encode();

        var read = RemoteCall.Decode(body, WireTypes.All)!;

        Assert.Equal(arguments.Select(each => each?.GetType()), read.Arguments.Select(each => each?.GetType()));
        // Comparing the bytes written again covers nested contents at any depth, which the type
        // check above does not.
        Assert.Equal(body, read.Encode());
    });

    [Fact]
    public void A_damaged_call_is_read_or_refused_and_never_fails_otherwise() =>
        Gen.Select(Arguments, Gen.Select(Gen.Int[0, 9999], Gen.Byte).Array[1, 4]).Sample(
            (arguments, damage) =>
            {
                var body = RemoteCall.To("Any", arguments).Encode();
                // The modulo brings any generated position inside the body, which is never empty
                // because the method code comes first.
                Array.ForEach(damage, spot => body[spot.Item1 % body.Length] = spot.Item2);

                var failure = Record.Exception(() => RemoteCall.Decode(body, WireTypes.All));

                Assert.True(failure is null or InvalidDataException, failure?.ToString());
            },
            iter: 3000);

    /// <summary>
    /// The rows are, in order, a varint of six bytes where 32 bits need at most five, a length of
    /// int.MaxValue, a length of -1, int.MaxValue records, 268,435,455 integers with one byte left
    /// to read, and a dictionary that holds the key "a" twice.
    /// </summary>
    [Theory]
    [InlineData("System.Int32", "80FFFFFFFFFF01")]
    [InlineData("System.String", "80FFFFFFFF07")]
    [InlineData("System.Byte[]", "80FFFFFFFF0F")]
    [InlineData("Hostdb.AccountData[]", "80FFFFFFFF07FF")]
    [InlineData("System.Collections.Generic.List`1[System.Int32]", "80FFFFFF7F01")]
    [InlineData("System.Collections.Generic.Dictionary`2[System.String,System.Int32]", "8002016101016102")]
    public void A_forged_count_or_varint_is_refused_before_anything_is_allocated(string type, string hex)
    {
        var body = new WireWriter().Int(1).String(type).Bytes(Convert.FromHexString(hex)).ToArray();
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => RemoteCall.Decode(body, WireTypes.All));
        // The bound of 1 MiB leaves room for the exception itself but not for a buffer sized by
        // one of the huge counts. The counter is per thread, so decoding must stay on this one.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    /// <summary>
    /// WorldData can be written, but WireTypes.All does not list it, so the whole call decodes to
    /// null although its first argument is readable.
    /// </summary>
    [Fact]
    public void A_real_type_outside_the_fixed_list_is_not_created() =>
        Assert.Null(RemoteCall.Decode(RemoteCall.To("Any", 1, new WorldData()).Encode(), WireTypes.All));

    [Fact]
    public void What_cannot_be_encoded_or_is_registered_twice_says_why()
    {
        string Refusal(object value) =>
            Assert.Throws<SerializationException>(() => RemoteCall.To("Any", value).Encode()).Message;
        // A registry of its own keeps the double registration out of the shared WireTypes.All.
        var types = new TypeRegistry();
        types.Register<WorldData[]>();

        Assert.Contains("字典Key必须是基础类型！", Refusal(new Dictionary<TeamUnit, int>()));
        Assert.Contains("错误!基类不能序列化这个类:", Refusal(new object()));
        Assert.Contains("已经添加", Assert.Throws<InvalidOperationException>(() => types.Register<WorldData[]>()).Message);
    }

    [Fact]
    public void Frames_are_found_however_the_stream_is_cut() =>
        Gen.Select(Gen.Byte.Array[0, 3000].List[1, 8], Gen.Int[1, 5000]).Sample((payloads, cut) =>
        {
            var stream = payloads.SelectMany(payload => Frame.Of(WireRecord.Raw(WireCommand.Ping, payload)));
            var frames = new FrameAssembler();
            List<WireRecord> records = [];
            foreach (var chunk in stream.Chunk(cut))
            {
                frames.Append(chunk);
                // One chunk can complete several frames or none, so frames are taken until no
                // complete one is left.
                while (frames.Take(Frame.MaxBodySize, out var body) == FrameStatus.Complete)
                {
                    WireRecord.ReadAll(body, records);
                }
            }

            Assert.Equal(payloads, records.Select(record => record.Body.ToArray()));
        });

    [Fact]
    public void Large_payloads_go_in_pieces_that_share_one_budget()
    {
        static int PieceSize(WireRecord piece)
        {
            var reader = new WireReader(piece.Body);
            // The fields must be read in the order they were written, since each read moves the
            // reader on towards the block.
            _ = (reader.Byte(), reader.Byte(), reader.Int(), reader.Int(), reader.String());
            return reader.Block().Length;
        }

        var transfers = new OutgoingTransfers();

        Assert.Equal(WireCommand.CloudUpload, transfers.Start(WireCommand.CloudUpload, new byte[65_540]).Command);
        Assert.Equal(50_000, PieceSize(transfers.Start(WireCommand.CloudUpload, new byte[65_541])));
        // A payload of 65,540 bytes still goes whole, and one byte more is cut into pieces. The
        // first such transfer gets the full 50,000 per piece; the second starts while the first is
        // unfinished and gets half, 25,000.
        Assert.Equal(25_000, PieceSize(transfers.Start(WireCommand.CloudUpload, new byte[65_541])));
    }

    /// <summary>
    /// Gen&lt;T&gt; does not convert to Gen&lt;object?&gt;, so each value is cast to let generators
    /// of different types share one OneOf.
    /// </summary>
    private static Gen<object?> Boxed<T>(Gen<T> values) => values.Select(value => (object?)value);
}
