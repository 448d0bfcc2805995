/*
 * Pins down the byte layout of a keyed binary tree and how its reader behaves on damaged input. A
 * node is filled with put, putChild and putChildren, turned into bytes by toByte, and read through
 * a second node built on those bytes. The layout is an entry count, then a key hash and payload
 * offset for each entry, then the payload. Keys are stored only as hashes, so lookups and clashes
 * go by hash. A value that cannot be read comes back as the caller's default.
 */
using System.Buffers.Binary;
using System.Text;
using Zomu.Client.Core.Util;
using static Zomu.Client.Core.Util.BinaryDocument;

namespace Zomu.Client.Tests.Core.Util;

[Collection("EngineLog")]
public sealed class BinaryDocumentTests
{
    private static int I32(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    /// <summary>Every kind once, a child and three children: the tree the bad-input cases cut and spoil.</summary>
    private static byte[] Sample()
    {
        // The values are picked to show up losses: 1L << 40 does not fit in 32 bits, and "héllo"
        // is five characters but six UTF-8 bytes, so a length counted in characters would cut it.
        var node = new BinaryNode("root");
        node.put("i", 1234);
        node.put("l", 1L << 40);
        node.put("d", -2.5);
        node.put("b", true);
        node.put("s", "héllo");
        node.put("ia", new[] { 1, 2, 3 });
        node.put("la", new[] { 5L, -6L });
        node.put("da", new[] { 0.5 });
        node.put("ba", new[] { true, false, true });
        node.put("sa", new[] { "x", "", "zz" });
        node.putChild("c").put("ci", 7);
        // The first of the two children stays empty, so a reader must cope with a child that has
        // no entries.
        var kids = node.putChildren("k", 2);
        kids[1].put("ki", 9);
        return node.toByte()!;
    }

    [Fact]
    public void The_self_check_reads_back_its_eight_values_and_says_them_one_a_line()
    {
        using var log = new LogCapture();
        string[] expected = ["1234", "4", "5", "7", "hahaha", "str2", "1", "5"];
        Assert.Equal(expected, BinaryDocument.Test());
        Assert.Equal(expected, log.Engine);
    }

    /// <summary>
    /// The last character has place 2 and the places rise towards the front. For "a" that is 97 *
    /// 31 = 3007, xor 2 = 3005. For "abc" it is (3007 xor 4) + (3038 xor 3) + (3069 xor 2) = 3003 +
    /// 3037 + 3071 = 9111. Stored documents are looked up by these numbers, so a changed hash makes
    /// their keys unfindable.
    /// </summary>
    [Theory]
    [InlineData("abc", 9111)]
    [InlineData("a", 3005)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void The_key_hash_is_the_wrapping_sum_of_each_code_unit_times_31_xor_its_place_from_the_end(string? key, int hash) =>
        Assert.Equal(hash, BinaryNode.hash(key));

    [Fact]
    public void A_node_with_no_entries_is_the_four_bytes_of_a_zero_count() =>
        Assert.Equal(new byte[4], new BinaryNode("empty").toByte());

    [Fact]
    public void The_bytes_are_little_endian_with_the_values_indexed_in_put_order_then_the_children()
    {
        var node = new BinaryNode("n");
        node.putChild("c").put("x", 1);
        node.put("v", 0x01020304);
        node.put("t", "ab");
        var bytes = node.toByte()!;

        Assert.Equal(3, I32(bytes, 0));
        // (hash, offset) pairs: "v" at 0, "t" at 4, then the child added first but indexed last, at 4 + 4 + 2
        Assert.Equal([BinaryNode.hash("v"), 0, BinaryNode.hash("t"), 4, BinaryNode.hash("c"), 10], Enumerable.Range(0, 6).Select(i => I32(bytes, 4 + i * 4)));
        // Three index entries of 8 bytes after the 4-byte count put the payload at 4 + 3 * 8 = 28.
        // In it the int takes bytes 0 to 3, the text 4 to 9 as length and characters, the child's
        // length 10 to 13, and the child itself starts at 14.
        var payload = bytes.AsSpan(28).ToArray();
        Assert.Equal(new byte[] { 4, 3, 2, 1, 2, 0, 0, 0, (byte)'a', (byte)'b' }, payload[..10]);
        // the child block: its length, then its own node bytes
        Assert.Equal(new BinaryNode("c").Also(c => c.put("x", 1)).toByte(), payload[14..]);
        Assert.Equal(payload.Length - 14, I32(payload, 10));
    }

    /// <summary>
    /// Children reach the payload only when toByte runs, after the values, so a second call must
    /// not add them once more.
    /// </summary>
    [Fact]
    public void Taking_the_bytes_twice_gives_the_same_bytes_and_appends_no_child_again()
    {
        var node = new BinaryNode("n");
        node.putChild("c").put("x", 1);
        node.putChildren("k", 2);
        var first = node.toByte();
        Assert.Equal(first, node.toByte());
    }

    [Fact]
    public void Every_kind_reads_back_as_it_was_written()
    {
        var read = new BinaryNode("root", Sample());
        Assert.Equal(1234, read.get("i", 0));
        Assert.Equal(1L << 40, read.get("l", 0L));
        Assert.Equal(-2.5, read.get("d", 0.0));
        Assert.True(read.get("b", false));
        Assert.Equal("héllo", read.get("s", (string?)null));
        Assert.Equal([1, 2, 3], read.get("ia", (int[]?)null)!);
        Assert.Equal([5L, -6L], read.get("la", (long[]?)null)!);
        Assert.Equal([0.5], read.get("da", (double[]?)null)!);
        Assert.Equal([true, false, true], read.get("ba", (bool[]?)null)!);
        Assert.Equal(["x", "", "zz"], read.get("sa", (string?[]?)null)!.Select(t => t ?? "<none>"));
        var child = read.getChild("c")!;
        Assert.Equal("c", child.key());
        Assert.Equal(7, child.get("ci", 0));
        var kids = read.getChildren("k")!;
        // The first child never had a "ki", so its 0 is the default passed in, while the 9 was
        // stored.
        Assert.Equal([0, 9], kids.Select(k => k.get("ki", 0)));
        Assert.All(kids, k => Assert.Equal("k", k.key()));
        Assert.Equal(-1, read.get("absent", -1));
        Assert.Null(read.getChild("absent"));
        Assert.Null(read.getChildren("absent"));
    }

    [Fact]
    public void A_zero_length_array_is_a_zero_byte_length_and_reads_back_empty()
    {
        var node = new BinaryNode("n");
        node.put("ar", Array.Empty<int>());
        var bytes = node.toByte()!;
        // Count 4, hash 4 and offset 4 bytes put the array's length field at 12, and with no
        // elements the document ends at 16. The result must be the stored empty array, not the
        // default holding 42.
        Assert.Equal(0, I32(bytes, 12));
        Assert.Equal(16, bytes.Length);
        Assert.Empty(new BinaryNode("n", bytes).get("ar", new[] { 42 })!);
    }

    [Fact]
    public void A_second_put_of_a_key_is_refused_and_writes_nothing()
    {
        var node = new BinaryNode("n");
        node.put("k", 1);
        var before = node.toByte();
        // The value type differs from the first put, which shows that the key alone decides the
        // refusal.
        Assert.Throws<ArgumentException>(() => node.put("k", "again"));
        Assert.Equal(before, node.toByte());
    }

    [Fact]
    public void A_child_whose_key_hash_a_value_holds_fails_the_bytes_instead_of_vanishing()
    {
        var node = new BinaryNode("n");
        node.put("k", 1);
        // putChild accepts the taken key without complaint; the clash surfaces only when toByte
        // puts the children into the index.
        node.putChild("k").put("x", 2);
        var e = Assert.Throws<ArgumentException>(() => node.toByte());
        Assert.Contains("duplicate key 'k'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_that_is_no_utf8_reads_as_its_default_and_so_does_one_text_of_an_array()
    {
        // one entry at offset 0: a byte length of 2, then bytes no UTF-8 text has
        var bad = new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0xff, 0xfe };
        BinaryPrimitives.WriteInt32LittleEndian(bad.AsSpan(4), BinaryNode.hash("s"));
        Assert.Equal("dflt", new BinaryNode("n", bad).get("s", "dflt"));

        var array = new BinaryNode("n");
        array.put("sa", new[] { "ok", "xx", "end" });
        var bytes = array.toByte()!;
        // ASCII decoding gives one character for each byte, so the position in the text is also
        // the position in the bytes. Overwriting one byte spoils "xx" and leaves both neighbours
        // and all lengths intact.
        var at = Encoding.ASCII.GetString(bytes).IndexOf("xx", StringComparison.Ordinal);
        bytes[at] = 0xff;
        Assert.Equal(["ok", "<none>", "end"], new BinaryNode("n", bytes).get("sa", (string?[]?)null)!.Select(t => t ?? "<none>"));
    }

    [Fact]
    public void A_document_cut_short_anywhere_reads_each_entry_whole_or_as_its_default()
    {
        var whole = Sample();
        using var log = new LogCapture();
        // Each length from 0 up to one byte short is tried, so cuts fall inside the count, the
        // index and the payload. An int, text or array may be whole or missing but never partly
        // filled.
        for (var length = 0; length < whole.Length; length++)
        {
            var read = new BinaryNode("root", whole[..length]);
            Assert.Contains(read.get("i", 0), new[] { 0, 1234 });
            Assert.Contains(read.get("s", "-"), new[] { "-", "héllo" });
            var ia = read.get("ia", (int[]?)null);
            Assert.True(ia == null || ia.SequenceEqual([1, 2, 3]), "cut at " + length);
            var kids = read.getChildren("k");
            Assert.True(kids == null || kids[1].get("ki", 0) == 9, "cut at " + length);
            // Null means the child itself could not be had, 0 that it was there without a readable
            // "ci", and 7 that it survived whole.
            Assert.Contains(read.getChild("c")?.get("ci", 0), new int?[] { null, 0, 7 });
        }
        Assert.Contains(log.File().Split('\n'), l => l.Contains("binary document 'root' cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Random_bytes_read_as_defaults_without_an_exception()
    {
        // The fixed seed repeats the same 500 inputs on each run, so a failure can be reproduced.
        var random = new Random(81);
        using var log = new LogCapture();
        string[] keys = ["i", "l", "d", "b", "s", "ia", "la", "da", "ba", "sa", "c", "k"];
        for (var round = 0; round < 500; round++)
        {
            var bytes = new byte[random.Next(0, 96)];
            random.NextBytes(bytes);
            // a small count now and then, so the index is read and the entries' offsets are tried
            if (bytes.Length >= 4 && round % 2 == 0) BinaryPrimitives.WriteInt32LittleEndian(bytes, random.Next(0, 4));
            // Twelve bytes hold the count and one index entry, whose hash sits at 4. Planting a
            // known key's hash there lets a lookup match and follow a random offset; random hashes
            // would hardly ever match. Rounds divisible by 4 are even, so these also got the small
            // count.
            if (bytes.Length >= 12 && round % 4 == 0) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), BinaryNode.hash(keys[random.Next(keys.Length)]));
            var read = new BinaryNode("junk", bytes);
            foreach (var key in keys)
            {
                read.get(key, 0);
                read.get(key, 0L);
                read.get(key, 0.0);
                read.get(key, false);
                read.get(key, (string?)null);
                read.get(key, (int[]?)null);
                read.get(key, (long[]?)null);
                read.get(key, (double[]?)null);
                read.get(key, (bool[]?)null);
                read.get(key, (string?[]?)null);
                read.getChild(key)?.get("x", 0);
                // Select is lazy, so without ToList the children would never be read.
                _ = read.getChildren(key)?.Select(c => c.get("x", 0)).ToList();
            }
        }
    }

    [Fact]
    public void A_node_read_from_bytes_takes_no_entries()
    {
        // Four zero bytes are a valid document with no entries, so the refusal comes from the node
        // being a reader and not from bad data.
        var read = new BinaryNode("n", new byte[4]);
        Assert.Throws<InvalidOperationException>(() => read.put("k", 1));
        Assert.Null(read.toByte());
    }
}

internal static class BinaryNodeTestExtensions
{
    /// <summary>
    /// Returns the node it was given, so a node can be built and filled inside a single expression.
    /// </summary>
    public static BinaryNode Also(this BinaryNode node, Action<BinaryNode> act)
    {
        act(node);
        return node;
    }
}
