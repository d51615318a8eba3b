/*
 * Checks the codec that turns JSON objects into protobuf-like bytes and back, guided by
 * descriptions that are themselves JSON. A ProtoSchema is parsed from the descriptions and refuses
 * malformed ones; Protobuf then encodes or decodes a body by route name. Expected bytes are
 * written out by hand because the format departs from standard protobuf: int32 is zigzagged and
 * packed lists carry an element count. Bad input must raise the wire error, except for unknown
 * fields, which are skipped or end decoding with a warning.
 */
using System.Text.Json.Nodes;
using Morwen.Runtime.Shell.Net;
using Morwen.Tests.Harness;
using static Morwen.Tests.Shell.Net.WireBytes;

namespace Morwen.Tests.Shell.Net;

public sealed class ProtobufTests : IDisposable
{
    /// <summary>
    /// Needed for its log as well, where the unknown-field test counts warnings.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>A hero with a nested point shared at the top level, a list of tags and a packed list of scores.</summary>
    private const string Descriptions = """
        {
          "hero": {
            "name": { "option": "required", "type": "string", "tag": 1 },
            "level": { "option": "optional", "type": "int32", "tag": 2 },
            "pos": { "option": "optional", "type": "Point", "tag": 3 },
            "tags": { "option": "repeated", "type": "string", "tag": 4 },
            "scores": { "option": "repeated", "type": "uInt32", "tag": 5 },
            "hp": { "option": "optional", "type": "sInt32", "tag": 6 },
            "rate": { "option": "optional", "type": "double", "tag": 7 },
            "gold": { "option": "optional", "type": "uInt64", "tag": 8 },
            "__tags": { "1": "name", "2": "level", "3": "pos", "4": "tags", "5": "scores", "6": "hp", "7": "rate" }
          },
          "list": {
            "values": { "option": "repeated", "type": "double", "tag": 1 },
            "items": { "option": "repeated", "type": "Item", "tag": 2 },
            "__messages": { "Item": { "id": { "option": "required", "type": "uInt32", "tag": 1 } } }
          },
          "message Point": { "x": { "option": "optional", "type": "float", "tag": 1 } }
        }
        """;

    private static Protobuf Codec()
    {
        // One schema serves both directions, so the same route can be encoded and decoded here.
        var schema = new ProtoSchema(JsonNode.Parse(Descriptions)!.AsObject());
        return new Protobuf(schema, schema);
    }

    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    [Fact]
    public void Fields_are_written_in_the_objects_order_by_their_described_types()
    {
        var hero = Json("""{"level":-2,"name":"ab","extra":9,"pos":{"x":1.5},"tags":["x","y"],"hp":1,"rate":0.5}""");
        var expected = Hex(
            "10 03" // level: int32 -2 zigzagged to 3
                + "0A 02 61 62" // name: length and UTF-8
                + "1A 05 0D 0000C03F" // pos: length, then x as a little-endian float; "extra" is not described
                + "22 01 78 22 01 79" // tags: a key before every string
                + "30 02" // hp: sInt32 1 zigzagged to 2
                + "39 000000000000E03F" // rate: a little-endian double
        );
        // Compared as hex text, so a failure shows the bytes readably.
        Assert.Equal(Show(expected), Show(Codec().encode("hero", hero)));
    }

    [Fact]
    public void Simple_lists_are_packed_with_an_element_count()
    {
        // 28 is the key for tag 5, the next 02 counts two elements, and 01 02 are the values.
        // Unlike in standard protobuf, the count is not a byte length.
        Assert.Equal(Hex("0A 02 61 62 28 02 01 02"), Codec().encode("hero", Json("""{"name":"ab","scores":[1,2]}""")));
        // Short doubles once overflowed a scratch sized from the JSON text.
        var zeros = new JsonArray();
        for (var index = 0; index < 100; index++)
            zeros.Add(0.0);
        var encoded = Codec().encode("list", new JsonObject { ["values"] = zeros });
        // Key 09 for tag 1 as a double, then 0x64 = 100 elements; eight bytes for each give 802 in
        // total.
        Assert.Equal(Hex("09 64"), encoded[..2]);
        Assert.Equal(2 + 100 * sizeof(double), encoded.Length);
    }

    [Fact]
    public void Decoding_reads_the_same_bytes_back_into_named_fields_and_lists()
    {
        // The bytes of the two encoding tests combined, with the name first; decoded fields come
        // out in the order of the bytes.
        var bytes = Hex("0A 02 61 62 10 03 1A 05 0D 0000C03F 22 01 78 22 01 79 28 02 01 02 30 02 39 000000000000E03F");
        var decoded = Codec().decode("hero", bytes);
        Assert.Equal(
            """{"name":"ab","level":-2,"pos":{"x":1.5},"tags":["x","y"],"scores":[1,2],"hp":1,"rate":0.5}""",
            JsonValues.ToText(decoded)
        );
        // Item is described in the list's own __messages, whereas Point above is found at the top
        // level. Each entry has its own key 12 and a length of 2.
        var items = Codec().decode("list", Hex("12 02 08 07 12 02 08 08"));
        Assert.Equal("""{"items":[{"id":7},{"id":8}]}""", JsonValues.ToText(items));
    }

    /// <summary>
    /// In order: the required name missing, a fraction and a string for an int32, a negative
    /// uInt32, a uInt64, which the codec refuses even when described, and a plain string for a
    /// repeated field.
    /// </summary>
    [Theory]
    [InlineData("""{"level":1}""")]
    [InlineData("""{"name":"a","level":1.5}""")]
    [InlineData("""{"name":"a","level":"1"}""")]
    [InlineData("""{"name":"a","scores":[-1]}""")]
    [InlineData("""{"name":"a","gold":1}""")]
    [InlineData("""{"name":"a","tags":"x"}""")]
    public void Objects_their_description_refuses_raise_to_the_sender(string json) =>
        Assert.Throws<WireFormatException>(() => Codec().encode("hero", Json(json)));

    [Fact]
    public void A_nested_message_missing_a_required_field_fails_the_check()
    {
        // The second item has no id, so the check must reach inside list elements.
        Assert.Throws<WireFormatException>(() => Codec().encode("list", Json("""{"items":[{"id":1},{}]}""")));
        // No description has this name, and encoding refuses it instead of sending an empty body.
        Assert.Throws<WireFormatException>(() => Codec().encode("nothing", Json("{}")));
    }

    [Fact]
    public void An_unknown_length_field_is_passed_over_and_an_unknown_varint_ends_decoding_with_a_warning()
    {
        // 4A is tag 9 with a length, so its two bytes can be stepped over and level is still read:
        // 04 un-zigzags to 2.
        var skipped = Codec().decode("hero", Hex("0A 01 61 4A 02 FF FF 10 04"));
        Assert.Equal("""{"name":"a","level":2}""", JsonValues.ToText(skipped));
        Assert.Empty(game.Logged.Warnings);
        // 48 is tag 9 as a varint. Decoding stops there and keeps what it has, so the level that
        // follows is lost.
        var stopped = Codec().decode("hero", Hex("0A 01 61 48 05 10 04"));
        Assert.Equal("""{"name":"a"}""", JsonValues.ToText(stopped));
        Assert.Single(game.Logged.Warnings);
    }

    [Theory]
    [InlineData("0A 05 61")] // a string longer than the body
    [InlineData("28 05 01 02")] // a packed count beyond the body
    [InlineData("39 0000")] // a double cut short
    [InlineData("42 01 00")] // a described uInt64
    [InlineData("10 FF FF FF FF 7F")] // a varint over 32 bits
    public void Bodies_that_break_their_description_fail_the_receive(string hex) =>
        Assert.Throws<WireFormatException>(() => Codec().decode("hero", Hex(hex)));

    [Fact]
    public void Runaway_nesting_fails_the_receive()
    {
        // Node contains itself, so the description sets no limit to the depth and the decoder
        // must.
        var schema = new ProtoSchema(
            Json(
                """{"tree":{"child":{"option":"optional","type":"Node","tag":1}},"message Node":{"child":{"option":"optional","type":"Node","tag":1}}}"""
            )
        );
        var bytes = new List<byte>();
        // Built from the inside out: each pass puts key 0A and the current length in front, giving
        // 0A 00, then 0A 02 0A 00. The largest length is 78, which fits one varint byte, so the
        // body is well formed and only its depth can fail.
        for (var depth = 0; depth < 40; depth++)
            bytes.InsertRange(0, [0x0A, (byte)bytes.Count]);
        Assert.Throws<WireFormatException>(() => new Protobuf(schema, schema).decode("tree", bytes.ToArray()));
    }

    /// <summary>
    /// In order: a route that is not an object, an unknown option, tag 0, a missing type, and
    /// nested messages given as an array. The constructor itself must throw, before anything is
    /// encoded.
    /// </summary>
    [Theory]
    [InlineData("""{"r":[]}""")]
    [InlineData("""{"r":{"f":{"option":"sometimes","type":"string","tag":1}}}""")]
    [InlineData("""{"r":{"f":{"option":"optional","type":"string","tag":0}}}""")]
    [InlineData("""{"r":{"f":{"option":"optional","tag":1}}}""")]
    [InlineData("""{"r":{"__messages":[]}}""")]
    public void Malformed_descriptions_are_refused_when_read(string json) =>
        Assert.Throws<WireFormatException>(() => new ProtoSchema(Json(json)));
}
