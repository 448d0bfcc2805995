/*
 * Checks a field-by-field deep copier and the record arithmetic that goes with it. Clone builds a
 * new object of the same type, while Copy fills an existing one, possibly of another type, by
 * matching field names. In both, nested lists, arrays and records are duplicated, so that changing
 * the copy leaves the source alone. The arithmetic helpers subtract, filter or look up numeric
 * fields by name, and the subtraction works on a clone. Small private record types supply the
 * awkward cases: private, hidden and mismatched fields.
 */
using System.Collections;
using Zomu.Client.Core.Util;
using Zomu.Client.Config.Framework;
using Zomu.Client.Items;

namespace Zomu.Client.Tests.Core.Util;

[Collection("EngineLog")]
public sealed class DeepCopierTests
{
    private sealed class Part
    {
        public string name = "";
        public int level;
    }

    private class Record
    {
        public int count;
        public float rate;
        public double share;
        public long total;
        public string title = "";
        public EEquipSlot slot;
        public List<Part> parts = [];
        public Part[] spares = [];
        public int[] marks = [];
        public Dictionary<string, Part> byName = new();
        public Hashtable table = new();
        /// <summary>
        /// Private on purpose: the copier and the arithmetic must reach fields that are not public.
        /// </summary>
        private int _hidden;

        public int Hidden
        {
            get => _hidden;
            set => _hidden = value;
        }
    }

    private sealed class Derived : Record
    {
        /// <summary>
        /// Hides the inherited count, so an instance carries two fields under one name.
        /// </summary>
        public new int count;
    }

    /// <summary>Shares some field names with <see cref="Record"/>, and one of another type.</summary>
    private sealed class Other
    {
        public int count;
        public string title = "";
        public string rate = "untouched";
        public int onlyHere = 3;
    }

    /// <summary>
    /// Covers each kind of field the copier must handle. The fractions are exact in binary, so
    /// results can be compared without a tolerance, and 1L &lt;&lt; 40 would be spoilt by passing
    /// through an int.
    /// </summary>
    private static Record Sample() => new()
    {
        count = 3,
        rate = 1.5f,
        share = 0.25,
        total = 1L << 40,
        title = "t",
        slot = EEquipSlot.Helmet,
        parts = [new Part { name = "a", level = 1 }, new Part { name = "b", level = 2 }],
        spares = [new Part { name = "s", level = 5 }],
        marks = [7, 8],
        byName = new() { ["x"] = new Part { name = "x", level = 9 } },
        table = new Hashtable { ["k"] = new Part { name = "h", level = 4 } },
        Hidden = 11,
    };

    [Fact]
    public void A_text_is_its_own_copy_and_a_list_of_records_is_a_new_list_of_new_records()
    {
        const string text = "same";
        // Strings cannot change, so sharing the instance is as good as a copy.
        Assert.Same(text, DeepCopier.typeClone(text));
        var parts = new List<Part> { new() { name = "a", level = 1 }, new() { name = "b", level = 2 } };
        var copy = Assert.IsType<List<Part>>(DeepCopier.typeClone(parts));
        Assert.NotSame(parts, copy);
        Assert.Equal(2, copy.Count);
        for (var i = 0; i < 2; i++)
        {
            Assert.NotSame(parts[i], copy[i]);
            Assert.Equal((parts[i].name, parts[i].level), (copy[i].name, copy[i].level));
        }
    }

    [Fact]
    public void A_clone_copies_every_field_deeply_arrays_element_by_element_and_private_ones_too()
    {
        var source = Sample();
        var copy = Assert.IsType<Record>(DeepCopier.Clone(source));
        Assert.Equal((3, 1.5f, 0.25, 1L << 40, "t", EEquipSlot.Helmet, 11), (copy.count, copy.rate, copy.share, copy.total, copy.title, copy.slot, copy.Hidden));
        Assert.NotSame(source.spares, copy.spares);
        Assert.NotSame(source.spares[0], copy.spares[0]);
        Assert.Equal("s", copy.spares[0].name);
        Assert.Equal([7, 8], copy.marks);
        Assert.NotSame(source.marks, copy.marks);
        Assert.NotSame(source.byName["x"], copy.byName["x"]);
        Assert.Equal(9, copy.byName["x"].level);
        Assert.Equal(4, Assert.IsType<Part>(copy.table["k"]).level);
        Assert.NotSame(source.table["k"], copy.table["k"]);

        // Writing through the copy is the real test of depth: the source must keep its 1, 5 and 7.
        copy.parts[0].level = 99;
        copy.spares[0].level = 99;
        copy.marks[0] = 99;
        Assert.Equal((1, 5, 7), (source.parts[0].level, source.spares[0].level, source.marks[0]));
    }

    [Fact]
    public void A_field_hidden_by_a_derived_one_of_its_name_is_copied_as_the_derived_one()
    {
        var source = new Derived { count = 5 };
        ((Record)source).count = 1;
        var copy = Assert.IsType<Derived>(DeepCopier.Clone(source));
        Assert.Equal(5, copy.count);
        // Fields are matched by name and the derived one wins, so the base field's 1 is not
        // carried over and the clone shows the default 0. A record that hides a field loses the
        // base value when cloned.
        Assert.Equal(0, ((Record)copy).count);
    }

    [Fact]
    public void Copy_puts_the_sources_like_named_fields_into_the_target_and_leaves_the_rest()
    {
        var source = Sample();
        var target = new Other();
        using var log = new LogCapture();
        DeepCopier.Copy(source, target);
        Assert.Equal((3, "t", 3), (target.count, target.title, target.onlyHere));
        // a float will not go into a text field: that one field stays, logged
        Assert.Equal("untouched", target.rate);
        Assert.NotEmpty(log.File());

        var into = new Record();
        // With matching types, the copied list is still a new one, so the target does not share
        // the source's parts.
        DeepCopier.Copy(source, into);
        Assert.Equal("b", into.parts[1].name);
        Assert.NotSame(source.parts, into.parts);
        Assert.Equal(3, source.count);
    }

    [Fact]
    public void No_record_gives_a_logged_nothing()
    {
        using var log = new LogCapture();
        Assert.Null(DeepCopier.Clone(null));
        Assert.Null(DeepCopier.getFieldDic(null));
        DeepCopier.Copy(null, new Other());
        DeepCopier.Copy(new Other(), null);
        // Four calls with a missing record, four error lines: each logs once and returns, and none
        // throws.
        Assert.Equal(4, log.File().Split('\n').Count(l => l.Contains("[Error]", StringComparison.Ordinal) && l.Contains("DeepCopier", StringComparison.Ordinal)));
    }

    [Fact]
    public void Minus_subtracts_each_numeric_field_the_other_record_shares_in_the_copys_type()
    {
        var source = Sample();
        var target = new Record { count = 1, rate = 0.5f, share = 0.25, total = 1 };
        // The result is a clone of the first record with the second one's numbers taken off: 3 - 1
        // = 2, 1.5 - 0.5 = 1, 0.25 - 0.25 = 0. Each keeps its field's type, so the long stays
        // exact at 2^40 - 1.
        var diff = Assert.IsType<Record>(RecordArithmeticUtil.MinusAllFiledValue(source, target));
        Assert.Equal((2, 1f, 0.0, (1L << 40) - 1), (diff.count, diff.rate, diff.share, diff.total));
        // The private field takes part as well, 11 - 0 = 11.
        Assert.Equal(11, diff.Hidden);
        Assert.NotSame(source.parts, diff.parts);
        Assert.Equal(3, source.count);

        // an int against a text of the same name is left as copied
        var other = new Other { count = 10 };
        var mixed = Assert.IsType<Record>(RecordArithmeticUtil.MinusAllFiledValue(source, other));
        // The shared int gives 3 - 10 = -7, so results may go negative.
        Assert.Equal((-7, 1.5f), (mixed.count, mixed.rate));
        Assert.Null(RecordArithmeticUtil.MinusAllFiledValue(null, target));
        // The arguments are not treated alike: a missing first record gives null, a missing second
        // one throws.
        Assert.Throws<ArgumentNullException>(() => RecordArithmeticUtil.MinusAllFiledValue(source, null!));
    }

    [Fact]
    public void The_positive_fields_and_a_fields_value_by_name_read_only_the_numeric_fields()
    {
        var source = new Record { count = 2, rate = -1f, share = 0, total = 5, Hidden = 3 };
        // Only values above zero are listed, so the -1 and the 0 drop out. The names are those of
        // the fields, which is why the private one appears as _hidden and not Hidden.
        Assert.Equal(["count", "total", "_hidden"], RecordArithmeticUtil.GetPositiveValueDiscription(source));
        Assert.Equal(5f, RecordArithmeticUtil.GetValueByName(source, "total"));
        Assert.Equal(-1f, RecordArithmeticUtil.GetValueByName(source, "rate"));
        // A text field and an unknown name both give 0, which a caller cannot tell from a numeric
        // field that holds 0.
        Assert.Equal(0f, RecordArithmeticUtil.GetValueByName(source, "title"));
        Assert.Equal(0f, RecordArithmeticUtil.GetValueByName(source, "absent"));
    }

    [Fact]
    public void An_equipment_piece_clones_itself_and_a_star_raised_on_the_copy_leaves_the_piece()
    {
        var piece = new Equipment { uid = "e1", equipId = 1001, star = 2, lv = 4, hp = 120, patk = 30, slot = EEquipSlot.Helmet };
        var higher = (Equipment)piece.Clone();
        // Only the copy is raised, so a preview of the next star can be worked out without
        // touching the owned piece.
        higher.star++;
        Assert.Equal(2, piece.star);
        Assert.Equal(3, higher.star);
        Assert.Equal((piece.uid, piece.equipId, piece.lv, piece.hp, piece.patk, piece.slot), (higher.uid, higher.equipId, higher.lv, higher.hp, higher.patk, higher.slot));
    }
}
