/*
 * Checks the text helpers: DES and Base64 encoding, MD5, gzip, signed numbers, cloning, and the
 * readers for item lists and JSON members. The DES key, its vector and the bag's item counter are
 * static, so the constructor sets the first two before each test and Dispose puts all three back.
 * Expected values are written out in full or built with the platform's own DES, so that an error
 * shared by Encode and Decode cannot cancel itself out.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Zomu.Client.Core.Util;
using Zomu.Client.Items;
using Zomu.Client.Tests.Support;
using U = Zomu.Client.Core.Util.Util;

namespace Zomu.Client.Tests.Core.Codec;

[Collection("EngineLog")]
public class EncodingTests : IDisposable
{
    public EncodingTests()
    {
        // DES takes a key and a vector of eight bytes each, so both texts must be eight ASCII
        // characters.
        U.KEY_64 = "12345678";
        U.IV_64 = "87654321";
    }

    /// <summary>
    /// xUnit creates a new instance for every test case and disposes it afterwards, so a test may
    /// change these statics without restoring them itself.
    /// </summary>
    public void Dispose()
    {
        U.KEY_64 = null;
        U.IV_64 = null;
        UIBagUtil.ItemCount = UIBagUtil.BagCount;
    }

    // cipher texts made by an independent DES-CBC implementation with the same key and vector
    [Theory]
    [InlineData("", "zazGg9qwr7w=")]
    [InlineData("hello", "9GxQvERTbMU=")]
    [InlineData("Grüße, 世界", "iNEF7Dcb3uvpJc9OzEapUA==")]
    public void Encode_matches_known_des_cbc_vectors(string plain, string expected)
    {
        // The text is encrypted as UTF-8. The third case has 9 characters but 15 bytes, which pad
        // to 16 and give 24 Base64 characters.
        Assert.Equal(expected, U.Encode(plain));
        Assert.Equal(plain, U.Decode(expected));
    }

    /// <summary>
    /// Padding always adds at least one byte: 0 and 7 characters fill one block of 8 bytes, or 12
    /// Base64 characters, while 8 characters need a second block, or 24. Neither 8 nor 16 divides
    /// by 3, hence the closing equals sign.
    /// </summary>
    [Theory]
    [InlineData("", 12)]
    [InlineData("1234567", 12)]
    [InlineData("12345678", 24)]
    public void Encoded_length_follows_the_padding_rule(string plain, int base64Length)
    {
        var text = U.Encode(plain);
        Assert.Equal(base64Length, text.Length);
        Assert.EndsWith("=", text);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData(null)]
    public void Decode_of_text_that_is_not_base64_is_null(string? text) => Assert.Null(U.Decode(text));

    [Fact]
    public void Decode_with_another_key_fails_to_the_caller()
    {
        var cipher = U.Encode("{\"music\":0.5,\"sound\":1}");
        U.KEY_64 = "87654321";
        // Unlike text that is not Base64, which gives null, a failed decryption reaches the
        // caller. A wrong key can leave valid padding by chance, so the outcome belongs to this
        // pair of text and key; changing either may change it.
        Assert.ThrowsAny<CryptographicException>(() => U.Decode(cipher));
    }

    [Fact]
    public void Encoding_without_a_configured_key_says_so()
    {
        U.KEY_64 = null;
        var e = Assert.Throws<InvalidOperationException>(() => U.Encode("x"));
        Assert.Contains("KEY_64", e.Message);
    }

    [Fact]
    public void Decode_skips_a_leading_byte_order_mark()
    {
        using var des = DES.Create();
        des.Key = "12345678"u8.ToArray();
        des.IV = "87654321"u8.ToArray();
        // Encrypted with DES directly, so that the three mark bytes go in exactly as written. Left
        // in the result, they would appear as an extra character before the text.
        var cipher = des.EncryptCbc(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k' }, des.IV, PaddingMode.PKCS7);
        Assert.Equal("ok", U.Decode(Convert.ToBase64String(cipher)));
    }

    /// <summary>
    /// Digests are 32 lower-case hex digits. The last text is longer than MD5's 64-byte block, so
    /// it also covers input spread over several blocks.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void Md5_matches_the_reference_vectors(string text, string digest) =>
        Assert.Equal(digest, GetMD5WithString.instance.GetMd5(text));

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":\"é世界\"}")]
    public void Gzip_round_trips_and_writes_its_rate_lines(string text)
    {
        using var log = new LogCapture();
        var packed = U.Compress(text);
        // 1F 8B are the two bytes with which every gzip stream begins.
        Assert.Equal(new byte[] { 0x1F, 0x8B }, packed[..2]);
        Assert.Equal(text, U.Decompress(packed));
        Assert.Contains(log.Engine, l => l.StartsWith("compress rate "));
        Assert.Contains(log.Engine, l => l.StartsWith("Decompress rate "));
    }

    /// <summary>
    /// Only the lowest byte is written, as two upper-case digits: 256 is 0x100 and gives 00, and -2
    /// is 0xFFFFFFFE and gives FE.
    /// </summary>
    [Theory]
    [InlineData(10, "0A")]
    [InlineData(171, "AB")]
    [InlineData(256, "00")]
    [InlineData(-2, "FE")]
    public void IntToX(int value, string text) => Assert.Equal(text, U.intToX(value));

    [Fact]
    public void Signed_strings()
    {
        Assert.Equal("+0", U.toSignedString(0));
        Assert.Equal("-3", U.toSignedString(-3));
        Assert.Equal("+0", U.toSignedString(0f));
        Assert.Equal("+1.5", U.toSignedString(1.5f));
        // NaN is not greater than or equal to zero, so it gets no plus sign.
        Assert.Equal("NaN", U.toSignedString(float.NaN));
        // Text is read as a number only to find its sign; the characters themselves are kept,
        // leading zeros included.
        Assert.Equal("+007", U.toSignedString("007"));
        Assert.Equal("-4", U.toSignedString("-4"));
        Assert.Throws<FormatException>(() => U.toSignedString("x"));
    }

    private sealed class Pub
    {
        public int a = 1;
        public List<int> list = new();
        private int _hidden;

        public int Hidden { get => _hidden; set => _hidden = value; }
    }

    [Fact]
    public void Clone_copies_public_fields_and_shares_nothing()
    {
        var src = new Pub { a = 5, Hidden = 9 };
        src.list.Add(3);
        var copy = U.Clone<Pub>(src);
        Assert.Equal(5, copy.a);
        Assert.Equal(new[] { 3 }, copy.list);
        Assert.NotSame(src.list, copy.list);
        // The copy has 0 where the source had 9: a private field is not carried over, not even
        // through its public property.
        Assert.Equal(0, copy.Hidden);
    }

    [Fact]
    public void Bytes_and_text()
    {
        Assert.Equal("é", U.bytesToString([0xC3, 0xA9]));
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, U.stringToBytes("é"));
        Assert.Throws<ArgumentNullException>(() => U.bytesToString(null!));
        Assert.Equal(3, U.ToObject<Pub>("{\"a\":3}"u8.ToArray()).a);
    }

    [Fact]
    public void Item_lists_from_configuration_text()
    {
        // A bar separates items and an underscore separates id from count; the third part, 9, has
        // no effect.
        var items = ItemDataUtil.ToItemList("101_5|102_1_9");
        Assert.Equal(new[] { (101, 5, true), (102, 1, true) }, items.Select(i => (i.item, i.num, i.IsItem)));
        // Splitting empty text still leaves one empty piece, which is not a number, so an empty
        // list cannot be written this way.
        Assert.ThrowsAny<FormatException>(() => ItemDataUtil.ToItemList(""));
        Assert.ThrowsAny<FormatException>(() => ItemDataUtil.ToItemList("101"));
        Assert.ThrowsAny<FormatException>(() => ItemDataUtil.ToItemList("a_1"));
    }

    [Fact]
    public void Item_data_list_asks_the_bag()
    {
        // The bag holds five of item 101 and none of the rest. Holding exactly the count is
        // enough, so 5 of 5 is true, 5 of 6 is false and 0 of 0 is true.
        UIBagUtil.ItemCount = id => id == 101 ? 5 : 0;
        var items = ItemDataUtil.ItemDataList("101_5|101_6|7_0");
        Assert.Equal(new[] { true, false, true }, items.Select(i => i.IsItem));
    }

    [Fact]
    public void Json_member_readers()
    {
        using var doc = JsonDocument.Parse("{\"n\":\"12\",\"f\":1.5,\"t\":true,\"s\":\"x\"}");
        var d = doc.RootElement;
        Assert.Equal(12, JsonUtil.TryGetValue(d, "n", 0));
        Assert.Equal(7, JsonUtil.TryGetValue(d, "missing", 7));
        Assert.Equal(1.5f, JsonUtil.TryGetValue(d, "f", 0f));
        // A JSON true read as text takes the .NET spelling, with a capital.
        Assert.Equal("True", JsonUtil.TryGetValue(d, "t", "-"));
        Assert.Equal("-", JsonUtil.TryGetValue(d, "missing", "-"));
        // The fallback stands in for a missing member only; one that is present but unreadable
        // throws.
        Assert.Throws<FormatException>(() => JsonUtil.TryGetValue(d, "s", 0));
    }

    [Fact]
    public void Json_key_checks_list_what_is_missing()
    {
        using var doc = JsonDocument.Parse("{\"a\":1,\"b\":2}");
        var d = doc.RootElement;
        Assert.True(JsonUtil.IsDataContainkeys(d, out var none, ["a", "b"]));
        Assert.Equal("", none);
        Assert.False(JsonUtil.IsDataContainkeys(d, out var ret, ["x", "a", "y"]));
        Assert.Equal("x, y", ret);
        Assert.False(JsonUtil.IsDataContainkeys(d, out ret, ["a", "z", "b"]));
        // The separator follows each missing key except the last key of the list. Here b comes
        // last and is present, so the separator after z remains.
        Assert.Equal("z, ", ret);
        // An empty or null key list counts as a failed check, not as nothing missing.
        Assert.False(JsonUtil.IsDataContainkeys(d, []));
        Assert.False(JsonUtil.IsDataContainkeys(d, null));
    }
}
