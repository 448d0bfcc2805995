/*
 * Pins down the value semantics of the small functional types: Maybe, Either, Tuple, Lazy and the
 * function helpers. The cases build values through the static factories, then compare them with
 * ==, !=, Equals and GetHashCode, and check their text. Null gets special care, because a held
 * null, an absent value and a null reference must stay distinct. The later cases cover conversion
 * between Maybe and Either, single evaluation in Lazy and the order in which functions are
 * combined.
 */
using Zomu.Client.Core.Util.Fp.Immutable;

namespace Zomu.Client.Tests.Core.Util;

// inside the namespace, so that these values win over System.Tuple and System.Lazy
using Zomu.Client.Core.Util.Fp;

public class FpValueTests
{
    /// <summary>
    /// Fixes the hash code by hand, so that the hash of a tuple built from these can be worked out
    /// bit by bit.
    /// </summary>
    private sealed class Hashed
    {
        private readonly int _hash;

        public Hashed(int hash) => _hash = hash;

        public override int GetHashCode() => _hash;

        public override bool Equals(object? obj) => obj is Hashed h && h._hash == _hash;

        public override string ToString() => "h" + _hash;
    }

    [Fact]
    public void JustHoldingNullIsSomethingWithHashZeroAndNullText()
    {
        var a = Maybe.Create<string>(null);
        Assert.False(a.isNothing());
        // Both sides have hash 0, so a shared hash must not be taken for equality here.
        Assert.True(a != Maybe.Nothing<string>());
        Assert.True(a == Maybe.Create<string>(null));
        Assert.Equal(0, a.GetHashCode());
        Assert.Equal("[Maybe<System.String>: Value=Just null]", a.ToString());
        Assert.Null((string)a);
    }

    [Fact]
    public void NothingIsSharedEqualAndFailsToConvert()
    {
        Assert.Same(Maybe.Nothing<string>(), Maybe.Nothing<string>());
        Assert.True(Maybe.Nothing<string>().Equals((object)Maybe.Nothing<string>()));
        Assert.Equal(0, Maybe.Nothing<string>().GetHashCode());
        Assert.Equal("[Maybe<System.String>: Value=Nothing]", Maybe.Nothing<string>().ToString());
        // Throws accepts only the exact type, so a subclass of Exception would fail here as well
        // as a changed message.
        var e = Assert.Throws<Exception>(() => (string)Maybe.Nothing<string>());
        Assert.Equal("Can not cast Nothing to Something of System.String", e.Message);
    }

    [Theory]
    [InlineData("x", "x", true)]
    [InlineData("x", "y", false)]
    [InlineData(null, "y", false)]
    public void JustsCompareTheirValues(string? a, string? b, bool equal)
    {
        Assert.Equal(equal, Maybe.Create(a) == Maybe.Create(b));
        Assert.Equal(!equal, Maybe.Create(a) != Maybe.Create(b));
        Assert.Equal(equal, Maybe.Create(a).Equals(Maybe.Create(b)));
        // Hash codes are compared for equal pairs only, since unequal values are free to share
        // one.
        if (equal) Assert.Equal(Maybe.Create(a).GetHashCode(), Maybe.Create(b).GetHashCode());
    }

    [Fact]
    public void NullOperandsAndOtherKindsAreNeverEqual()
    {
        Maybe<string>? none = null;
        Either<int, string>? noEither = null;
        // The cast picks the comparison of two Maybes, since a Maybe can also be compared with an
        // Either.
        Assert.True(none == (Maybe<string>?)null);
        Assert.False(Maybe.Create("x") == (Maybe<string>?)null);
        Assert.True(noEither == null);
        Assert.False(Maybe.Create("x").Equals(null));
        // Equals demands the same kind on both sides, whereas the == operator does count this very
        // pair as equal.
        Assert.False(Maybe.Create("x").Equals(Either.Left<string, Dummy>("x")));
        Assert.False(Either.Left<int, string>(1).Equals(Either.Left<int, object>(1)));
    }

    [Fact]
    public void EithersCompareSideAndValue()
    {
        var five = Either.Left<int, string>(5);
        // Two equal lefts are separate objects, so the comparison that follows has to look at side
        // and value and cannot rest on the reference.
        Assert.NotSame(five, Either.Left<int, string>(5));
        Assert.True(five == Either.Left<int, string>(5));
        Assert.True(Either.Left<string, string>("x") != Either.Right<string, string>("x"));
        Assert.Equal(5.GetHashCode(), five.GetHashCode());
        Assert.Equal("[Either<System.Int32,System.String>: Left= 5]", five.ToString());
        Assert.Equal("[Either<System.Int32,System.String>: Right= null]", Either.Right<int, string>(null!).ToString());
        Assert.Equal(0, Either.Right<int, string>(null!).GetHashCode());
    }

    [Fact]
    public void MaybeAgainstEitherFollowsTheSideOfDummy()
    {
        // The side typed Dummy plays the part of Nothing and the other side that of Just, whether
        // Dummy stands left or right.
        Assert.True(Maybe.Nothing<string>() == Either.Right<string, Dummy>(Dummy.Unit));
        // The side alone decides: a left Dummy matches Nothing even while it holds null.
        Assert.True(Maybe.Nothing<string>() == Either.Left<Dummy, string>(null!));
        Assert.True(Maybe.Create("x") == Either.Left<string, Dummy>("x"));
        Assert.False(Maybe.Create("x") == Either.Right<string, Dummy>(Dummy.Unit));
        Assert.True(Maybe.Create("x") == Either.Right<Dummy, string>("x"));
        Assert.False(Maybe.Create("x") == Either.Left<Dummy, string>(Dummy.Unit));
        Assert.False(Maybe.Nothing<string>() == Either.Left<string, Dummy>("x"));
    }

    [Fact]
    public void ConversionsRoundTrip()
    {
        // The middle item is the delicate one: a Just holding null has to come back as a Just and
        // must not collapse into Nothing.
        foreach (var m in new[] { Maybe.Create("x"), Maybe.Create<string>(null), Maybe.Nothing<string>() })
        {
            Assert.True(m == MaybeUtil.toMaybe(MaybeUtil.toEither(m)));
            Assert.True(m == MaybeUtil.toMaybe(MaybeUtil.toEitherRight(m)));
        }
        Assert.True(MaybeUtil.toEither(Maybe.Nothing<string>()) == Either.Right<string, Dummy>(Dummy.Unit));
    }

    [Fact]
    public void BranchesCallOnlyTheirSide()
    {
        // The null callback proves that the branch not taken is never called. The returned flag
        // tells whether the branch ran.
        Assert.False(Either.Right<int, string>("r").doIfLeft(null!));
        Assert.True(Either.Right<int, string>("r").doIfRight(_ => { }));
        Assert.False(Maybe.Create("x").doIfNothing(null!));
        Assert.Equal(3, Maybe.Create("abc").maybeT(s => s.Length, () => -1));
        Assert.Equal(-1, Maybe.Nothing<string>().maybeT(s => s.Length, () => -1));
        Assert.Equal("L5", Either.Left<int, string>(5).eitherT(l => "L" + l, r => "R" + r));
    }

    [Fact]
    public void TupleHashIsTheAndOfPresentComponents()
    {
        // 12 is 1100 and 10 is 1010 in binary, so their AND is 1000, which is 8.
        Assert.Equal(8, Tuple.Create(new Hashed(12), new Hashed(10)).GetHashCode());
        // A null component is left out of the AND. Counting it as 0 would turn the result into 0.
        Assert.Equal(12, Tuple.Create(new Hashed(12), (Hashed?)null).GetHashCode());
        // With no component present the hash is 0, and the text leaves both places empty.
        var empty = Tuple.Create<string, string>();
        Assert.Equal(0, empty.GetHashCode());
        Assert.Equal("Tuple<System.String,System.String>:[0]<,>", empty.ToString());
        // An int is its own hash code, so the figure in brackets is 12 & 10 & 14 = 8.
        Assert.Equal("Tuple<System.Int32,System.Int32,System.Int32>:[8]<12,10,14>", Tuple.Create(12, 10, 14).ToString());
    }

    [Fact]
    public void TuplesCompareComponentByComponent()
    {
        Assert.True(Tuple.Create(1, "a") == Tuple.Create(1, "a"));
        Assert.Equal(Tuple.Create(1, "a").GetHashCode(), Tuple.Create(1, "a").GetHashCode());
        Assert.True(Tuple.Create(1, "a") != Tuple.Create(1, "b"));
        Assert.True(Tuple.Create(1, "a", 2.0) == Tuple.Create(1, "a", 2.0));
        Assert.False(Tuple.Create(1, "a").Equals(Tuple.Create(1, "a", 0)));
        Assert.False(Tuple.Create(1, "a").Equals((object?)null));
    }

    [Fact]
    public void LazyRunsOnceAndKeepsItsFailure()
    {
        var runs = 0;
        var failure = new InvalidOperationException("no value");
        // The type argument must be written out, because a lambda that only throws gives the
        // compiler no return type to infer.
        var lazy = Lazy.Create<int>(() =>
        {
            runs++;
            throw failure;
        });
        // Waiting with a null callback does not force the evaluation, so the counter is still 0
        // afterwards.
        lazy.WaitForEval(null);
        Assert.Equal(0, runs);
        Assert.Same(failure, Assert.Throws<InvalidOperationException>(() => lazy.Value));
        // The failure is stored like a result: the second read throws the same exception object
        // without running the function again.
        Assert.Same(failure, Assert.Throws<InvalidOperationException>(() => lazy.Value));
        Assert.Same(lazy.eval, lazy.eval);
        Assert.Equal(1, runs);
        Either<int, Exception>? seen = null;
        // The evaluation is already done, so the callback gets the stored Either before the call
        // returns.
        lazy.WaitForEval(o => seen = o);
        Assert.Same(lazy.eval, seen);
    }

    [Fact]
    public void LazyValueAndText()
    {
        var lazy = Lazy.Create(() => "v");
        // Value has not been read yet, so asking for the text is enough to trigger the evaluation.
        Assert.Equal("[Lazy<System.String>: Value=[Either<System.String,System.Exception>: Left= v]]", lazy.ToString());
        Assert.Equal("v", lazy.Value);
        Assert.IsType<EitherLeft<string, Exception>>(lazy.eval);
    }

    [Fact]
    public void FunctionComposition()
    {
        Func<int, int> add1 = x => x + 1;
        Func<int, int> twice = x => x * 2;
        // The first function is applied first: (3 + 1) * 2 = 8. The reverse order would give 7.
        Assert.Equal(8, FuncUtil.Combine(add1, twice)(3));
        Assert.Same(FuncUtil.UNIT<int>(), FuncUtil.UNIT<int>());
        Assert.Equal(8, FuncSpec<int>.instance.Combine(FuncSpec<int>.instance.UNIT, FuncUtil.Combine(add1, twice))(3));
    }
}
