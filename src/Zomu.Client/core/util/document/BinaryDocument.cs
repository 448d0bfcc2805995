/*
 * Turns a tree of keyed values into one byte array and answers typed lookups straight from such an
 * array. A writing node appends each value to a payload buffer and records where it starts; its
 * children stay separate nodes until toByte, which appends their finished bytes as length-prefixed
 * blocks and puts the index in front. A reading node loads its index in the constructor, and each
 * get goes through At, which turns a key into a checked position. Child nodes read over the same
 * array as their parent. Fill the whole tree before calling toByte on its root, because a child's
 * bytes are taken only once.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Zomu.Client.Core.Util;

/// <summary>
/// The compact byte form of a <see cref="Document"/>: per node a count, an index of (key hash, payload offset) pairs
/// and the payload, all little-endian. Values and children of one node share the index, so their keys must hash
/// apart. A node read from bytes that do not hold together answers every question with its default.
/// </summary>
public class BinaryDocument : Document
{
    /// <summary>
    /// Strict in both directions: malformed bytes raise DecoderFallbackException, which ReadText
    /// turns into a failed read, and text with an unpaired surrogate raises an exception on writing
    /// instead of being silently replaced.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false, true);

    /// <summary>
    /// Writes a small tree, reads its bytes back and says the values found, one a line in the engine's log; returns
    /// the same lines.
    /// </summary>
    public static IReadOnlyList<string> Test()
    {
        // The lines come out as 1234, 4, 5, 7, hahaha, str2, 1 and 5. The sixth shows the default,
        // as "str2" is never put.
        var node = new BinaryNode("test");
        node.put("xf", 1234);
        node.put("lash", 4L);
        node.put("what", 5.0);
        node.put("ar", new[] { 6, 7, 8 });
        node.put("str", "hahaha");
        node.putChild("child").put("child_aaa", 1);
        var children = node.putChildren("children", 3);
        children[0].put("children_aaa", 5);
        // The child and the list elements were filled before this point; toByte copies their bytes
        // into the parent here.
        var read = new BinaryNode("test", node.toByte() ?? []);
        var lines = new List<string>
        {
            read.get("xf", 0).ToString(CultureInfo.InvariantCulture),
            read.get("lash", 0L).ToString(CultureInfo.InvariantCulture),
            read.get("what", 0.0).ToString(CultureInfo.InvariantCulture),
            (read.get("ar", (int[]?)null) is { Length: > 1 } ar ? ar[1] : 0).ToString(CultureInfo.InvariantCulture),
            read.get("str", (string?)null) ?? string.Empty,
            read.get("str2", "str2") ?? string.Empty,
            (read.getChild("child")?.get("child_aaa", 0) ?? 0).ToString(CultureInfo.InvariantCulture),
            (read.getChildren("children") is { Length: > 0 } kids ? kids[0].get("children_aaa", 0) : 0).ToString(CultureInfo.InvariantCulture),
        };
        foreach (var line in lines) EngineLog.Info(line);
        return lines;
    }

    /// <summary>
    /// The constructor fixes the mode. A writing node has the stream and writer, and its gets give
    /// defaults; a reading node has the array and its bounds, and its puts throw.
    /// </summary>
    public sealed class BinaryNode : DocumentNode
    {
        /// <summary>
        /// Holds the payload alone; the count and index are put before it in toByte. Null in a
        /// reading node.
        /// </summary>
        private readonly MemoryStream? _outputStream;
        private readonly BinaryWriter? _output;
        /// <summary>
        /// The caller's array itself, not a copy, so changing it later changes what this node and
        /// its children read.
        /// </summary>
        private readonly byte[] _inputStream = [];
        /// <summary>
        /// Absolute position in the array where the payload starts; index offsets count from here.
        /// </summary>
        private readonly int _input;
        /// <summary>
        /// Absolute end of this node's region, exclusive. Bounds are checked against it and not the
        /// array's length, so a child cannot read into its sibling.
        /// </summary>
        private readonly int _inputEnd;
        /// <summary>
        /// Key hash to payload offset. Insertion order is the order of the index in the bytes.
        /// </summary>
        private readonly OrderedDictionary<int, int> _data = new();
        /// <summary>
        /// Not part of the node's own bytes: the reader supplies it, and it serves for key() and
        /// messages.
        /// </summary>
        private readonly string _key;
        /// <summary>
        /// Each value is either one BinaryNode (putChild) or a BinaryNode[] (putChildren); toByte
        /// tells them apart by type.
        /// </summary>
        private readonly OrderedDictionary<string, object> children = new(StringComparer.Ordinal);
        /// <summary>
        /// Child keys already appended to the payload, so that a repeated toByte skips them.
        /// </summary>
        private readonly HashSet<string> _written = new(StringComparer.Ordinal);
        private readonly bool isOutput;

        /// <summary>A new node for writing.</summary>
        public BinaryNode(string key)
        {
            _key = key;
            isOutput = true;
            _outputStream = new MemoryStream();
            _output = new BinaryWriter(_outputStream, Utf8, leaveOpen: true);
        }

        /// <summary>A node for reading over all of <paramref name="data"/>.</summary>
        public BinaryNode(string key, byte[] data)
            : this(key, data, 0, data?.Length ?? 0)
        {
        }

        /// <summary>A node for reading over <paramref name="length"/> bytes of <paramref name="data"/> from <paramref name="offset"/>.</summary>
        public BinaryNode(string key, byte[] data, int offset, int length)
        {
            _key = key;
            // The length is compared with what remains after the offset, since offset + length
            // could overflow. Null data arrives from the shorter constructor with length 0 and is
            // refused here.
            if (data == null || offset < 0 || length < 0 || offset > data.Length || length > data.Length - offset)
            {
                Refuse(key, "its region lies outside the bytes given");
                return;
            }
            _inputStream = data;
            _inputEnd = offset + length;
            // Even a node without entries takes 4 bytes for its zero count, so an empty array is
            // refused. Refusing leaves the index empty, which is why each lookup then gives its
            // default.
            if (length < 4)
            {
                Refuse(key, "it is shorter than its entry count");
                return;
            }
            var count = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset));
            // Dividing the room avoids overflow in count * 8. A region of 20 bytes has room for
            // (20 - 4) / 8 = 2 entries.
            if (count < 0 || count > (length - 4) / 8)
            {
                Refuse(key, "its index of " + count + " entries does not fit its " + length + " bytes");
                return;
            }
            for (var i = 0; i < count; i++)
            {
                var at = offset + 4 + i * 8;
                // a repeated hash cannot come from a writer; the first entry stands
                _data.TryAdd(BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at)), BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 4)));
            }
            // With offset 0 and two entries the payload starts at 4 + 16 = 20.
            _input = offset + 4 + count * 8;
        }

        /// <summary>The key hash: the wrapping sum of (code unit × 31) XOR (length + 1 − position); 0 for no key.</summary>
        public static int hash(string? key)
        {
            // Null and empty keys share hash 0, so one node can hold only one entry under either
            // of them.
            if (string.IsNullOrEmpty(key)) return 0;
            var n = key.Length;
            var sum = 0;
            unchecked
            {
                // For "a" this is (97 * 31) ^ 2 = 3007 ^ 2 = 3005. Bytes already written are found
                // by this value, so changing the formula makes their entries unreachable.
                for (var i = 0; i < n; i++) sum += (key[i] * 31) ^ (n + 1 - i);
            }
            return sum;
        }

        public override string key() => _key;

        /// <summary>Reading nodes take their bytes in the constructor; this one does nothing.</summary>
        public void fromByte(byte[] data)
        {
        }

        /// <summary>
        /// The node's bytes: count, index, payload. Children are appended the first time only, so a second call gives
        /// the same bytes; a child whose key hash another entry already holds fails as a second put would. Null when
        /// the buffer fails.
        /// </summary>
        public byte[]? toByte()
        {
            // A reading node gives null too; it has no payload buffer to take bytes from.
            if (!isOutput) return null;
            foreach (var (childKey, entry) in children)
            {
                if (_written.Contains(childKey)) continue;
                // The offset must be claimed before the block is written, as it is the payload's
                // current end.
                Index(childKey);
                // Without this mark a second toByte would meet the child's own hash in Index and
                // throw.
                _written.Add(childKey);
                if (entry is BinaryNode one)
                {
                    // The length prefix written with the block gives getChild the region of the
                    // nested node.
                    WriteBlock(one.toByte() ?? []);
                }
                else
                {
                    var many = (BinaryNode[])entry;
                    // A list is its count followed by one length-prefixed block per child, so the
                    // children may differ in size.
                    _output!.Write(many.Length);
                    foreach (var child in many) WriteBlock(child.toByte() ?? []);
                }
            }
            try
            {
                _output!.Flush();
                var payload = _outputStream!.ToArray();
                // A node holding a single int takes 4 + 8 + 4 = 16 bytes.
                var bytes = new byte[4 + _data.Count * 8 + payload.Length];
                BinaryPrimitives.WriteInt32LittleEndian(bytes, _data.Count);
                var at = 4;
                foreach (var (h, o) in _data)
                {
                    BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), h);
                    // Offsets count from the payload's start, so they stay valid whatever the size
                    // of the index before it.
                    BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 4), o);
                    at += 8;
                }
                payload.CopyTo(bytes, at);
                return bytes;
            }
            catch (IOException e)
            {
                OutLog.LogError("binary document '" + _key + "': " + e.Message, e.StackTrace);
                return null;
            }
        }

        /// <summary>
        /// As in the other puts, Index runs first: it records the payload end as the entry's start,
        /// and the write then fills it.
        /// </summary>
        public override void put(string key, int v)
        {
            Index(key);
            _output!.Write(v);
        }

        public override void put(string key, long v)
        {
            Index(key);
            _output!.Write(v);
        }

        public override void put(string key, double v)
        {
            Index(key);
            _output!.Write(v);
        }

        /// <summary>
        /// One byte, 1 or 0; the reader takes only 1 as true.
        /// </summary>
        public override void put(string key, bool v)
        {
            Index(key);
            _output!.Write((byte)(v ? 1 : 0));
        }

        /// <summary>
        /// Null is stored as empty text and so reads back as empty, not as the default.
        /// </summary>
        public override void put(string key, string v)
        {
            Index(key);
            WriteText(v);
        }

        /// <summary>
        /// The prefix is the length in bytes, so three ints store 12; Block divides it back. A null
        /// array is stored as an empty one.
        /// </summary>
        public override void put(string key, int[] v)
        {
            Index(key);
            var values = v ?? [];
            _output!.Write(4 * values.Length);
            foreach (var x in values) _output.Write(x);
        }

        public override void put(string key, long[] v)
        {
            Index(key);
            var values = v ?? [];
            _output!.Write(8 * values.Length);
            foreach (var x in values) _output.Write(x);
        }

        public override void put(string key, double[] v)
        {
            Index(key);
            var values = v ?? [];
            _output!.Write(8 * values.Length);
            foreach (var x in values) _output.Write(x);
        }

        /// <summary>
        /// The prefix is the element count, which equals the byte length at one byte each.
        /// </summary>
        public override void put(string key, bool[] v)
        {
            Index(key);
            var values = v ?? [];
            _output!.Write(values.Length);
            foreach (var x in values) _output.Write((byte)(x ? 1 : 0));
        }

        /// <summary>
        /// The element count comes first, then each text with its own byte length. Null elements
        /// become empty texts.
        /// </summary>
        public override void put(string key, string[] v)
        {
            Index(key);
            var values = v ?? [];
            _output!.Write(values.Length);
            foreach (var x in values) WriteText(x);
        }

        /// <summary>
        /// The same child key twice throws here, but a hash shared with a value shows only in
        /// toByte. Puts on the returned node count until the parent's first toByte.
        /// </summary>
        public override DocumentNode putChild(string key)
        {
            Writing();
            var child = new BinaryNode(key);
            children.Add(key, child);
            return child;
        }

        /// <summary>
        /// A count of zero or less still makes an entry, which reads back as an empty array and not
        /// as null.
        /// </summary>
        public override DocumentNode[] putChildren(string key, int count)
        {
            Writing();
            var list = new BinaryNode[Math.Max(0, count)];
            for (var i = 0; i < list.Length; i++) list[i] = new BinaryNode(key);
            children.Add(key, list);
            return list;
        }

        /// <summary>
        /// Asking for another kind than was put is not detected: a long read as an int gives its
        /// low four bytes.
        /// </summary>
        public override int get(string key, int dfV) => At(key, 4) is { } at ? BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(at)) : dfV;

        public override long get(string key, long dfV) => At(key, 8) is { } at ? BinaryPrimitives.ReadInt64LittleEndian(_inputStream.AsSpan(at)) : dfV;

        public override double get(string key, double dfV) => At(key, 8) is { } at ? BinaryPrimitives.ReadDoubleLittleEndian(_inputStream.AsSpan(at)) : dfV;

        public override bool get(string key, bool dfV) => At(key, 1) is { } at ? _inputStream[at] == 1 : dfV;

        public override string? get(string key, string? dfV)
        {
            // Size 0 because ReadText checks the length prefix itself; a text that fails there
            // gives the default without a log line.
            var at = At(key, 0);
            return at is { } start && ReadText(ref start, out var text) ? text : dfV;
        }

        public override int[]? get(string key, int[]? dfV) =>
            Block(key, 4) is { } block ? Values(block, 4, (s, i) => BinaryPrimitives.ReadInt32LittleEndian(s[(i * 4)..])) : dfV;

        public override long[]? get(string key, long[]? dfV) =>
            Block(key, 8) is { } block ? Values(block, 8, (s, i) => BinaryPrimitives.ReadInt64LittleEndian(s[(i * 8)..])) : dfV;

        public override double[]? get(string key, double[]? dfV) =>
            Block(key, 8) is { } block ? Values(block, 8, (s, i) => BinaryPrimitives.ReadDoubleLittleEndian(s[(i * 8)..])) : dfV;

        public override bool[]? get(string key, bool[]? dfV) =>
            Block(key, 1) is { } block ? Values(block, 1, (s, i) => s[i] == 1) : dfV;

        /// <summary>
        /// One element whose length runs outside the node gives up the whole array, whereas one
        /// that merely fails to decode becomes null.
        /// </summary>
        public override string?[]? get(string key, string?[]? dfV)
        {
            if (At(key, 4) is not { } at) return dfV;
            var count = BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(at));
            // each element takes at least its length
            if (count < 0 || count > (_inputEnd - at - 4) / 4) return Broken(key, dfV);
            var values = new string?[count];
            var next = at + 4;
            for (var i = 0; i < count; i++)
            {
                // Earlier elements may have used up the room, so each prefix is checked again
                // before it is read.
                if (next + 4 > _inputEnd) return Broken(key, dfV);
                var length = BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(next));
                if (length < 0 || length > _inputEnd - next - 4) return Broken(key, dfV);
                // an element that does not decode stays absent; the rest are still read
                var start = next;
                values[i] = ReadText(ref start, out var text) ? text : null;
                // Advances by the stored length and not by ReadText's position, which stays put
                // when decoding fails.
                next += 4 + length;
            }
            return values;
        }

        public override DocumentNode? getChild(string key)
        {
            if (At(key, 4) is not { } at) return null;
            var length = BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(at));
            if (length < 0 || length > _inputEnd - at - 4) return Broken<DocumentNode?>(key, null);
            // The nested region starts after the 4-byte length; the constructor checks its index
            // against that length alone.
            return new BinaryNode(key, _inputStream, at + 4, length);
        }

        public override DocumentNode[]? getChildren(string key)
        {
            if (At(key, 4) is not { } at) return null;
            var count = BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(at));
            // Each child needs at least its 4-byte length, which bounds the count before the list
            // is allocated.
            if (count < 0 || count > (_inputEnd - at - 4) / 4) return Broken<DocumentNode[]?>(key, null);
            var list = new DocumentNode[count];
            var next = at + 4;
            for (var i = 0; i < count; i++)
            {
                if (next + 4 > _inputEnd) return Broken<DocumentNode[]?>(key, null);
                var length = BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(next));
                if (length < 0 || length > _inputEnd - next - 4) return Broken<DocumentNode[]?>(key, null);
                // Each element gets the list's key as its own, as putChildren does.
                list[i] = new BinaryNode(key, _inputStream, next + 4, length);
                next += 4 + length;
            }
            return list;
        }

        public override string ToString() => "BinaryNode(" + _key + ")";

        private void Writing()
        {
            if (!isOutput) throw new InvalidOperationException("binary document '" + _key + "' was read from bytes and takes no entries");
        }

        /// <summary>Claims the key's hash in the index at the current payload end; a hash already there refuses the entry.</summary>
        private void Index(string key)
        {
            // Comes before the writer is touched, since a reading node has none.
            Writing();
            var h = hash(key);
            // Different keys can clash as well: "ad" gives 3004 + 3102 and "cb" gives 3070 + 3036,
            // both 6106. The bytes hold no key text, so a reader could not tell such entries
            // apart.
            if (_data.ContainsKey(h)) throw new ArgumentException("binary document '" + _key + "': duplicate key '" + key + "' (hash " + h + ")", nameof(key));
            // Flushed so that the stream's length counts everything written so far. The first
            // entry gets offset 0, and one put after an int gets 4.
            _output!.Flush();
            _data.Add(h, (int)_outputStream!.Length);
        }

        private void WriteText(string? text)
        {
            // The prefix counts encoded bytes, not characters, so the text is encoded before its
            // length is written.
            var bytes = Utf8.GetBytes(text ?? string.Empty);
            _output!.Write(bytes.Length);
            _output.Write(bytes);
        }

        private void WriteBlock(byte[] bytes)
        {
            _output!.Write(bytes.Length);
            _output.Write(bytes);
        }

        /// <summary>Where the key's entry starts, when it is indexed and at least <paramref name="size"/> bytes of it lie inside the node.</summary>
        private int? At(string key, int size)
        {
            // An absent key is an ordinary case and gives null without a log line; only an entry
            // outside the node is logged.
            if (isOutput || !_data.TryGetValue(hash(key), out var offset)) return null;
            // Summed as a long because the offset comes from the bytes and could overflow an int.
            var at = (long)_input + offset;
            if (offset < 0 || at + size > _inputEnd) return Broken<int?>(key, null);
            return (int)at;
        }

        /// <summary>A length-prefixed block of elements of <paramref name="size"/> bytes: its start and its element count.</summary>
        private (int start, int count)? Block(string key, int size)
        {
            if (At(key, 4) is not { } at) return null;
            var length = BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(at));
            // the 4- and 8-byte arrays store their byte length, the truth-value array its count
            var count = size == 1 ? length : length / size;
            // The length is tested as well as the count, since -3 / 4 rounds to 0 and would pass
            // as an empty array. The product is a long to avoid overflow.
            if (length < 0 || (long)count * size > _inputEnd - at - 4) return Broken<(int, int)?>(key, null);
            return (at + 4, count);
        }

        private T[] Values<T>((int start, int count) block, int size, Func<ReadOnlySpan<byte>, int, T> read)
        {
            // Relies on Block having checked the range. The result is a new array on each call.
            var span = new ReadOnlySpan<byte>(_inputStream, block.start, block.count * size);
            var values = new T[block.count];
            for (var i = 0; i < values.Length; i++) values[i] = read(span, i);
            return values;
        }

        /// <summary>
        /// On success the position moves past the text; on failure it stays and the text is null.
        /// </summary>
        private bool ReadText(ref int at, out string? text)
        {
            text = null;
            if (at + 4 > _inputEnd) return false;
            var length = BinaryPrimitives.ReadInt32LittleEndian(_inputStream.AsSpan(at));
            if (length < 0 || length > _inputEnd - at - 4) return false;
            try
            {
                text = Utf8.GetString(_inputStream, at + 4, length);
            }
            catch (DecoderFallbackException)
            {
                return false;
            }
            at += 4 + length;
            return true;
        }

        /// <summary>
        /// Logs and hands the default back, so a caller can report and return in one expression.
        /// </summary>
        private T Broken<T>(string key, T dfV)
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "binary document '{0}': the entry '{1}' runs past the node's bytes; its default stands", _key, key);
            return dfV;
        }

        private static void Refuse(string key, string why) =>
            GameDebug.LogWithFormat(GameDebug.LogLevel.ERROR, "binary document '{0}' cannot be read ({1}); every entry reads as its default", key, why);
    }
}
