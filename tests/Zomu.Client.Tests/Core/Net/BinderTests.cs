/*
 * Checks the client's own JSON binder: JsonBindHelper turns text into records by setting their
 * fields, and turns values back into text. The record types come first, with starting values that
 * differ from what the JSON holds, so a test can tell a bound field from an untouched one. Most
 * reading tests go through Read, and those that expect a field to fail hold a LogCapture, since
 * the binder logs the failure and goes on with the next field. The last tests cover kept key
 * names, the shape check of JsonShape and the way FieldSetter changes its method of storing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zomu.Client.Core.Net;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Net;

/// <summary>
/// There is no member for 0, and the values are explicit because the tests use both names and
/// numbers in JSON.
/// </summary>
public enum TestColor
{
    Red = 1,
    Blue = 2,
}

public class BindInner
{
    public int id = -1;
    public string name = "init";
}

public class BindBase
{
    public int result;
    /// <summary>
    /// Unlike the private field below, this one is visible to derived classes, and that decides
    /// whether BindRecord's binding reaches it.
    /// </summary>
    protected int guarded;
    private int _hidden = 11;

    public int Hidden => _hidden;

    public int Guarded => guarded;
}

public class BindRecord : BindBase
{
    public int i = 100;
    public long l = 100;
    public float f = 1.5f;
    public double d = 2.5;
    public bool b;
    public string s = "init";
    public TestColor color = TestColor.Red;
    /// <summary>
    /// Neither short nor byte is a type the binder converts: a value for this field or the next is
    /// noted as an error and the start value stays.
    /// </summary>
    public short narrow = 3;
    public byte tiny = 4;
    private int _secret = 1;
    /// <summary>
    /// Starts with 99 so that a list replaced by an empty one differs from a list left alone.
    /// </summary>
    public List<int>? ints = new() { 99 };
    public List<string>? texts;
    public List<BindInner>? inners;
    public Dictionary<int, string>? byId;
    public Dictionary<TestColor, int>? byColor;
    public Dictionary<string, BindInner>? innerByName;
    public BindInner? inner = new();
    public System.Collections.Hashtable? table;
    public int[]? array;

    public int Secret => _secret;

    /// <summary>
    /// Has a setter but is still not bound, since reading looks at fields only.
    /// </summary>
    public int Auto { get; set; } = 5;
}

/// <summary>A record bound only by the test of the stores' change from reflection to compiled.</summary>
public class TieredRecord
{
    public int count;
    public long big;
    public double rate;
    public bool on;
    public string name = "";
    public TestColor color;
}

public class OptionalList
{
    /// <summary>
    /// Without this mark a JSON null gives an empty list, as ints in BindRecord shows.
    /// </summary>
    [KeepsJsonNull]
    public List<int>? optional = new() { 1 };
}

/// <summary>
/// The tests capture the shared log, so they must not run beside other classes that write to it.
/// </summary>
[Collection("EngineLog")]
public class BinderTests
{
    private static BindRecord Read(string json) => JsonBindHelper.ToObject<BindRecord>(json);

    /// <summary>
    /// "x" has no field and is ignored. "I" is not taken for i, as case counts, so i ends as 8 and
    /// not 7.
    /// </summary>
    [Fact]
    public void Members_bind_by_exact_name_and_others_keep_their_constructor_values()
    {
        var r = Read("{\"result\":0,\"x\":5,\"I\":7,\"i\":8}");
        Assert.Equal(0, r.result);
        Assert.Equal(8, r.i);
        Assert.Equal(100, r.l);
        Assert.Equal("init", r.s);
    }

    /// <summary>
    /// The binder takes the record's own fields whatever their access, but of the base class only
    /// those a derived class can see. Hidden keeps 11 and Auto keeps 5.
    /// </summary>
    [Fact]
    public void Non_public_own_fields_and_protected_inherited_ones_bind_but_private_inherited_and_properties_do_not()
    {
        var r = Read("{\"_secret\":42,\"guarded\":43,\"_hidden\":44,\"Auto\":45,\"Hidden\":46}");
        Assert.Equal(42, r.Secret);
        Assert.Equal(43, r.Guarded);
        Assert.Equal(11, r.Hidden);
        Assert.Equal(5, r.Auto);
    }

    /// <summary>
    /// Rows with a note expect the field's starting value, since a refused value is not stored:
    /// "1,5" yields 1.5 only because f starts there. An int takes 5.0 as a number but not as the
    /// text "5.0". The long 9007199254740993 is 2^53 + 1, which a double cannot hold, so it would
    /// come out changed if it went through one. A null is an error for numbers and enums but an
    /// empty text for a string.
    /// </summary>
    public static IEnumerable<object?[]> PrimitiveCases() => new[]
    {
        // member JSON, field, expected value, expect an error note
        new object?[] { "\"i\":\"12\"", "i", 12, false },
        new object?[] { "\"i\":\" -12 \"", "i", -12, false },
        new object?[] { "\"i\":12.5", "i", 100, true },
        new object?[] { "\"i\":\"5.0\"", "i", 100, true },
        new object?[] { "\"i\":5.0", "i", 5, false },
        new object?[] { "\"i\":null", "i", 100, true },
        new object?[] { "\"i\":true", "i", 100, true },
        new object?[] { "\"l\":9007199254740993", "l", 9007199254740993L, false },
        new object?[] { "\"f\":\"1e3\"", "f", 1000f, false },
        new object?[] { "\"f\":\"1,5\"", "f", 1.5f, true },
        new object?[] { "\"d\":0.1", "d", 0.1, false },
        new object?[] { "\"b\":true", "b", true, false },
        new object?[] { "\"b\":\"TRUE\"", "b", true, false },
        new object?[] { "\"b\":1", "b", false, true },
        new object?[] { "\"s\":true", "s", "True", false },
        new object?[] { "\"s\":false", "s", "False", false },
        new object?[] { "\"s\":null", "s", "", false },
        new object?[] { "\"s\":42", "s", "42", false },
        new object?[] { "\"s\":1.25", "s", "1.25", false },
        new object?[] { "\"s\":{\"a\": [1, 2]}", "s", "{\"a\":[1,2]}", false },
        new object?[] { "\"s\":\"héllo 世界\"", "s", "héllo 世界", false },
        new object?[] { "\"color\":2", "color", TestColor.Blue, false },
        new object?[] { "\"color\":7", "color", (TestColor)7, false },
        new object?[] { "\"color\":null", "color", TestColor.Red, true },
        new object?[] { "\"narrow\":9", "narrow", (short)3, true },
        new object?[] { "\"tiny\":9", "tiny", (byte)4, true },
    };

    [Theory]
    [MemberData(nameof(PrimitiveCases))]
    public void Primitive_fields_follow_the_conversion_rules(string member, string field, object expected, bool noted)
    {
        using var log = new LogCapture();
        var r = Read("{" + member + "}");
        Assert.Equal(expected, typeof(BindRecord).GetField(field)!.GetValue(r));
        var file = log.File();
        // Any text in the log counts as a note, so the rows without one also prove that binding
        // was silent.
        Assert.Equal(noted, file.Length > 0);
    }

    /// <summary>
    /// The value "abc" leaves two lines, one from the conversion and one from the assignment, and
    /// the 5 given for a record leaves its own. The field l comes last in the JSON and still binds.
    /// </summary>
    [Fact]
    public void A_failing_member_is_noted_and_the_rest_still_binds()
    {
        using var log = new LogCapture();
        var r = Read("{\"i\":\"abc\",\"s\":\"ok\",\"inner\":5,\"l\":3}");
        Assert.Equal((100, "ok", 3L), (r.i, r.s, r.l));
        var file = log.File();
        Assert.Contains("FieldTypeHelper.ToPrimitiveValue转换类型错误，Type:System.Int32，Value:abc", file);
        Assert.Contains("FieldPrimitive赋值报错,Field:Int32 i，Json:abc", file);
        Assert.Contains("ClassInfo[FromJson] erro when synData from serverList, class:BindRecord fieldName:inner data:5", file);
    }

    /// <summary>Where a lone surrogate can sit, and what the record reads there: the half alone becomes U+FFFD, a pair stays.</summary>
    public static TheoryData<string, Func<BindRecord, string?>, string> LoneSurrogates => new()
    {
        { "\"s\":\"\\ud800Ren\"", r => r.s, "\uFFFDRen" },
        { "\"s\":\"Ren\\udc00\"", r => r.s, "Ren\uFFFD" },
        { "\"s\":\"\\udc00\\ud800\"", r => r.s, "\uFFFD\uFFFD" },
        // escapes around it are still read, and a whole pair is kept
        { "\"s\":\"a\\n\\\"\\ud83d\\ude00\\ud83d\\\\\"", r => r.s, "a\n\"\U0001F600\uFFFD\\" },
        { "\"texts\":[\"ok\",\"x\\ud800\"]", r => string.Join("|", r.texts!), "ok|x\uFFFD" },
        { "\"inner\":{\"id\":2,\"name\":\"\\udbff\"}", r => r.inner!.id + r.inner.name, "2\uFFFD" },
        { "\"innerByName\":{\"k\\ud800\":{\"id\":9}}", r => string.Join("|", r.innerByName!.Select(p => p.Key + p.Value.id)), "k\uFFFD9" },
        { "\"table\":{\"\\ud800\":\"v\\udc00\"}", r => "\uFFFD=" + r.table!["\uFFFD"], "\uFFFD=v\uFFFD" },
        // a member of that name binds nothing, and costs the others nothing
        { "\"\\ud800s\":\"x\"", r => r.s, "init" },
    };

    /// <summary>
    /// The broken member sits between i and l, so both values show that reading neither stopped
    /// before it nor lost its place after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoneSurrogates))]
    public void A_lone_surrogate_reads_as_the_replacement_character_and_the_rest_of_the_record_binds(string member, Func<BindRecord, string?> read, string expected)
    {
        using var log = new LogCapture();
        var r = Read("{\"i\":7," + member + ",\"l\":8}");

        Assert.Equal(expected, read(r));
        Assert.Equal((7, 8L), (r.i, r.l));
        Assert.DoesNotContain("erro when synData", log.File());
    }

    /// <summary>
    /// A JSON null and an empty text both count as an empty list, and a text holding a JSON array
    /// is parsed once more. The field starts with 99, so an empty result means that it was really
    /// replaced.
    /// </summary>
    public static IEnumerable<object?[]> ListCases() => new[]
    {
        new object?[] { "[]", new int[0] },
        new object?[] { "null", new int[0] },
        new object?[] { "\"\"", new int[0] },
        new object?[] { "[1,\"2\",3]", new[] { 1, 2, 3 } },
        new object?[] { "\"[4,5]\"", new[] { 4, 5 } },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void List_fields(string json, int[]? expected)
    {
        var r = Read("{\"ints\":" + json + "}");
        Assert.Equal(expected, r.ints?.ToArray());
    }

    /// <summary>
    /// The three inputs give three different results: null for an explicit null, an empty list for
    /// [], and the starting 1 when the member is absent.
    /// </summary>
    [Fact]
    public void A_list_that_keeps_json_null_tells_it_from_an_empty_one()
    {
        static OptionalList Of(string json) => JsonBindHelper.ToObject<OptionalList>(json);
        Assert.Null(Of("{\"optional\":null}").optional);
        Assert.Empty(Of("{\"optional\":[]}").optional!);
        Assert.Equal(new[] { 1 }, Of("{}").optional);
    }

    /// <summary>
    /// The list is stored only once it is complete. For [1,null] the field keeps 99 and does not
    /// end up with just the 1.
    /// </summary>
    [Theory]
    [InlineData("[1,null]")]
    [InlineData("[1,2.5]")]
    [InlineData("{\"a\":1}")]
    [InlineData("7")]
    public void A_list_element_that_does_not_fit_fails_the_whole_field(string json)
    {
        using var _ = new LogCapture();
        Assert.Equal(new[] { 99 }, Read("{\"ints\":" + json + "}").ints);
    }

    /// <summary>
    /// Elements follow other rules than a string field does: true becomes "true" here but "True" in
    /// a field, and null stays null instead of becoming an empty text.
    /// </summary>
    [Fact]
    public void Lists_of_texts_and_of_records()
    {
        var r = Read("{\"texts\":[\"a\",1,true,null],\"inners\":[{\"id\":1},null,{\"name\":\"n\"}]}");
        Assert.Equal(new[] { "a", "1", "true", null }, r.texts);
        Assert.Equal(3, r.inners!.Count);
        Assert.Equal((1, "init"), (r.inners[0].id, r.inners[0].name));
        Assert.Null(r.inners[1]);
        Assert.Equal((-1, "n"), (r.inners[2].id, r.inners[2].name));
    }

    /// <summary>
    /// A null clears the field and is no error, whereas an empty text or an array fails and leaves
    /// the record made by the constructor, with id -1.
    /// </summary>
    [Fact]
    public void Nested_records_from_an_object_a_json_string_or_null()
    {
        Assert.Equal(3, Read("{\"inner\":{\"id\":3,\"other\":1}}").inner!.id);
        Assert.Equal("z", Read("{\"inner\":\"{\\\"name\\\":\\\"z\\\"}\"}").inner!.name);
        Assert.Null(Read("{\"inner\":null}").inner);
        using var _ = new LogCapture();
        Assert.Equal(-1, Read("{\"inner\":\"\"}").inner!.id); // empty text cannot be a record: kept
        Assert.Equal(-1, Read("{\"inner\":[1]}").inner!.id);
    }

    /// <summary>
    /// JSON keys are texts, so they are converted to the key type. An enum key may be a name or a
    /// number, which makes "1" the key Red.
    /// </summary>
    [Fact]
    public void Dictionaries_take_member_names_as_keys()
    {
        var r = Read("{\"byId\":{\"3\":\"x\",\"4\":5},\"byColor\":{\"Blue\":1,\"1\":2},\"innerByName\":{\"k\":\"{\\\"id\\\":9}\"}}");
        Assert.Equal(new Dictionary<int, string> { [3] = "x", [4] = "5" }, r.byId);
        Assert.Equal(new Dictionary<TestColor, int> { [TestColor.Blue] = 1, [TestColor.Red] = 2 }, r.byColor);
        Assert.Equal(9, r.innerByName!["k"].id);
    }

    [Fact]
    public void An_empty_object_leaves_a_dictionary_as_it_was_and_a_duplicate_key_fails_the_field()
    {
        using var _ = new LogCapture();
        Assert.Null(Read("{\"byId\":{}}").byId);
        // Blue and 2 are the same key, so the second entry clashes with the first and the whole
        // dictionary is dropped, not just that entry.
        Assert.Null(Read("{\"byColor\":{\"Blue\":1,\"2\":2}}").byColor);
        Assert.Null(Read("{\"byColor\":{\"blue\":1}}").byColor); // enum keys are case-sensitive
        Assert.Null(Read("{\"byId\":{\"x\":\"1\"}}").byId);
    }

    [Fact]
    public void Untyped_hash_tables_keep_values_as_text()
    {
        var r = Read("{\"table\":{\"a\":1,\"b\":\"two\"}}");
        Assert.Equal("1", r.table!["a"]);
        Assert.Equal("two", r.table["b"]);
    }

    /// <summary>
    /// An array with elements is refused and the field stays null; null and [] both give an empty
    /// array.
    /// </summary>
    [Fact]
    public void Arrays_bind_only_when_empty()
    {
        using var _ = new LogCapture();
        Assert.Empty(Read("{\"array\":[]}").array!);
        Assert.Empty(Read("{\"array\":null}").array!);
        Assert.Null(Read("{\"array\":[1]}").array);
    }

    /// <summary>
    /// At the top level there is no field to keep, so bad input throws instead of being noted. An
    /// empty text fails for a record but is an empty list for a list type.
    /// </summary>
    [Fact]
    public void Top_level_reads()
    {
        Assert.Null(JsonBindHelper.ToObject<BindRecord>("null"));
        Assert.Null(JsonBindHelper.ToObject<BindRecord>(null));
        Assert.Throws<InvalidCastException>(() => JsonBindHelper.ToObject<BindRecord>(""));
        Assert.ThrowsAny<Exception>(() => JsonBindHelper.ToObject<BindRecord>("[1]"));
        // ThrowsAny is needed because the JSON reader throws a type derived from JsonException,
        // which Throws would not accept.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonBindHelper.ToObject<BindRecord>("{\"i\":"));
        Assert.Empty(JsonBindHelper.ToObject<List<BindInner>>(""));
        Assert.Empty(JsonBindHelper.ToObject<List<BindInner>>("null"));
        Assert.Equal(2, JsonBindHelper.ToObject<List<BindInner>>("[{\"id\":2}]")[0].id);
        Assert.Equal(12, JsonBindHelper.ToObject("12", typeof(int)));
    }

    /// <summary>
    /// Refers to itself directly and through a list, so a binder that worked out field types
    /// without end would not return.
    /// </summary>
    public sealed class Node
    {
        public int v;
        public Node? next;
        public List<Node>? children;
    }

    [Fact]
    public void A_record_that_contains_its_own_type_binds()
    {
        var n = JsonBindHelper.ToObject<Node>("{\"v\":1,\"next\":{\"v\":2},\"children\":[{\"v\":3,\"next\":{\"v\":4}}]}");
        Assert.Equal((1, 2, 3, 4), (n.v, n.next!.v, n.children![0].v, n.children[0].next!.v));
    }

    /// <summary>
    /// A bare value is written as plain text, not as JSON: the string has no quotes and true is
    /// "True". An enum without a name for its value falls back to the number, and the double is cut
    /// to 15 digits.
    /// </summary>
    public static IEnumerable<object?[]> PlainWrites() => new[]
    {
        new object?[] { null, "" },
        new object?[] { "plain text", "plain text" },
        new object?[] { 5, "5" },
        new object?[] { -7L, "-7" },
        new object?[] { true, "True" },
        new object?[] { TestColor.Blue, "Blue" },
        new object?[] { (TestColor)9, "9" },
        new object?[] { 0.1f, "0.1" },
        new object?[] { 1.0 / 3, "0.333333333333333" },
    };

    [Theory]
    [MemberData(nameof(PlainWrites))]
    public void Plain_values_write_as_their_text(object? value, string expected) =>
        Assert.Equal(expected, JsonBindHelper.ToJson(value));

    public class WriteBase
    {
        public int baseField = 1;
    }

    /// <summary>
    /// Holds one field of each kind the writer handles, and inherits one more to show where base
    /// fields go.
    /// </summary>
    public class WriteRecord : WriteBase
    {
        public long cardId = 7;
        public int index = 2;
        public string? name = "é\"";
        public TestColor color = TestColor.Blue;
        public bool on = true;
        public double ratio = 0.5;
        public List<int> ids = new() { 1, 2 };
        public Dictionary<string, int> map = new() { ["k"] = 3 };
        public BindInner? inner;
        private int _notWritten = 4;
        internal int alsoNotWritten = 5;

        /// <summary>
        /// Adds the two fields that are not written, 4 + 5, so the 9 in the output also shows they
        /// had values.
        /// </summary>
        public int Prop => _notWritten + alsoNotWritten;
    }

    /// <summary>
    /// The expected text fixes the order: the property first, then the record's own fields as
    /// declared, then the inherited one. Inside a record an enum is its number, a null is written
    /// out, and é stays as it is while the quote is escaped.
    /// </summary>
    [Fact]
    public void Records_write_properties_then_public_fields_compactly()
    {
        Assert.Equal(
            "{\"Prop\":9,\"cardId\":7,\"index\":2,\"name\":\"é\\\"\",\"color\":2,\"on\":true,\"ratio\":0.5,\"ids\":[1,2],\"map\":{\"k\":3},\"inner\":null,\"baseField\":1}",
            JsonBindHelper.ToJson(new WriteRecord()));
    }

    /// <summary>
    /// The writer also puts out properties such as Secret and Hidden. They match no field when read
    /// back and so do no harm.
    /// </summary>
    [Fact]
    public void A_written_record_reads_back()
    {
        var r = new BindRecord { i = -3, l = long.MinValue, s = "x", b = true, texts = new() { "p" }, inners = new() { new BindInner { id = 4 } } };
        var back = JsonBindHelper.ToObject<BindRecord>(JsonBindHelper.ToJson(r));
        Assert.Equal((-3, long.MinValue, "x", true, "p", 4), (back.i, back.l, back.s, back.b, back.texts![0], back.inners![0].id));
    }

    /// <summary>A wire record whose fields were renamed after the servers named their keys.</summary>
    public sealed class KeptKeyRecord
    {
        /// <summary>
        /// The attribute replaces the field's name in JSON altogether: a member called "password"
        /// no longer binds.
        /// </summary>
        [JsonPropertyName("pwd")] public string password = "";
        public string acc = "";
        public List<KeptKeyEntry>? entries;

        /// <summary>
        /// On a property this matters for writing only, because the binder does not set properties.
        /// </summary>
        [JsonPropertyName("lv")]
        public int Level { get; set; }
    }

    public sealed class KeptKeyEntry
    {
        [JsonPropertyName("n")] public int count;
    }

    /// <summary>
    /// The input carries both keys with different values, so reading by the field's own name would
    /// show up as "not this" or 9.
    /// </summary>
    [Fact]
    public void A_member_with_a_kept_key_is_read_written_and_checked_under_that_key_and_the_others_under_their_names()
    {
        var r = JsonBindHelper.ToObject<KeptKeyRecord>("{\"pwd\":\"s3\",\"password\":\"not this\",\"acc\":\"a\",\"entries\":[{\"n\":4,\"count\":9}]}");
        Assert.Equal(("s3", "a", 4), (r.password, r.acc, r.entries![0].count));

        // Set by hand so that the written "lv" has a value to compare.
        r.Level = 7;
        var written = JsonBindHelper.ToJson(r);
        Assert.Equal("{\"lv\":7,\"pwd\":\"s3\",\"acc\":\"a\",\"entries\":[{\"n\":4}]}", written);
        // the servers' own serializer reads what the client writes
        var served = JsonSerializer.Deserialize<KeptKeyRecord>(written, new JsonSerializerOptions { IncludeFields = true })!;
        // System.Text.Json skips fields by default, so IncludeFields is needed for it to see them.
        Assert.Equal(("s3", 7, 4), (served.password, served.Level, served.entries![0].count));

        using var doc = JsonDocument.Parse("{\"pwd\":5,\"password\":\"x\",\"entries\":[{\"n\":\"four\"}]}");
        // With requireAll the absent acc is a fault. The absent "lv" is not listed, as it belongs
        // to a property. A fault inside a list is given with the index and key that lead to it.
        Assert.Equal(
            [("pwd", "a number where a text belongs"), ("acc", "missing"), ("entries", "[0]: n: a text where a whole number belongs")],
            JsonShape.Faults(doc.RootElement, typeof(KeptKeyRecord), requireAll: true));
    }

    /// <summary>
    /// Three times the limit takes each field well past the change. The values differ from round to
    /// round, so a store that did nothing or hit the wrong field would be noticed.
    /// </summary>
    [Fact]
    public void A_field_bound_again_and_again_keeps_binding_right_when_its_store_changes_from_reflection_to_compiled()
    {
        // a record type of its own, so no other test has bound its fields before
        for (var n = 1; n <= FieldSetter.StoresBeforeCompiling * 3; n++)
        {
            // The factor of ten billion is beyond the range of an int from the first round on, so
            // a store that cut big to 32 bits would fail. The flag and the color alternate: n = 1
            // gives false and Blue, n = 2 gives true and Red.
            var r = JsonBindHelper.ToObject<TieredRecord>($"{{\"count\":{n},\"big\":{n * 10_000_000_000L},\"rate\":{n}.5,\"on\":{(n % 2 == 0 ? "true" : "false")},\"name\":\"n{n}\",\"color\":{1 + (n % 2)}}}");
            Assert.Equal((n, n * 10_000_000_000L, n + 0.5, n % 2 == 0, "n" + n, (TestColor)(1 + (n % 2))), (r.count, r.big, r.rate, r.on, r.name, r.color));
        }

        var setter = new FieldSetter(typeof(TieredRecord).GetField(nameof(TieredRecord.count))!);
        var target = new TieredRecord();
        // Uses up exactly the number of stores made by reflection. The setter is still not
        // compiled after the last of them; the next store makes the change and must already write
        // its own value, 42.
        for (var n = 1; n <= FieldSetter.StoresBeforeCompiling; n++) setter.SetInt(target, n);
        Assert.False(setter.Compiled);
        setter.SetInt(target, 42);
        Assert.True(setter.Compiled);
        Assert.Equal(42, target.count);
    }
}
