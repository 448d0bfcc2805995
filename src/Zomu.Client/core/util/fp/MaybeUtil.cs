/*
 * Converts between Maybe and Either, with Dummy.Unit filling the side that has no value to carry.
 * Each conversion folds its input with two delegates from the nested generic class, whose static
 * fields exist once per T, so repeated calls create no new delegates.
 */
namespace Zomu.Client.Core.Util.Fp;

/// <summary>Conversions between optional and either values; the mapping functions are made once per type.</summary>
public static class MaybeUtil
{
    private static class Maps<T> where T : class
    {
        public static readonly Func<T, Either<T, Dummy>> JustToLeft = x => Either.Left<T, Dummy>(x);
        public static readonly Func<Either<T, Dummy>> NothingToRight = () => Either.Right<T, Dummy>(Dummy.Unit);
        public static readonly Func<T, Either<Dummy, T>> JustToRight = x => Either.Right<Dummy, T>(x);
        public static readonly Func<Either<Dummy, T>> NothingToLeft = () => Either.Left<Dummy, T>(Dummy.Unit);
        /// <summary>
        /// Create does not test for null, so an Either holding null on its value side becomes a
        /// Just holding null, not Nothing.
        /// </summary>
        public static readonly Func<T, Maybe<T>> ToJust = x => Maybe.Create(x);
        public static readonly Func<Dummy, Maybe<T>> ToNothing = _ => Maybe.Nothing<T>();
    }

    public static Either<T, Dummy> toEither<T>(Maybe<T> m) where T : class =>
        m.maybe(Maps<T>.JustToLeft, Maps<T>.NothingToRight);

    public static Either<Dummy, T> toEitherRight<T>(Maybe<T> m) where T : class =>
        m.maybe(Maps<T>.JustToRight, Maps<T>.NothingToLeft);

    public static Maybe<T> toMaybe<T>(Either<T, Dummy> eith) where T : class =>
        eith.eitherT(Maps<T>.ToJust, Maps<T>.ToNothing);

    /// <summary>
    /// The overloads are told apart by the side Dummy occupies, so here the Left maps to Nothing.
    /// </summary>
    public static Maybe<T> toMaybe<T>(Either<Dummy, T> eith) where T : class =>
        eith.eitherT(Maps<T>.ToNothing, Maps<T>.ToJust);
}
