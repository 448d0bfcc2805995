/*
 * Wraps a value as the left or right case, typed as the common Either.
 */
using Zomu.Client.Core.Util.Fp.Immutable;

namespace Zomu.Client.Core.Util.Fp;

public static class Either
{
    public static Either<L, R> Left<L, R>(L left) => new EitherLeft<L, R>(left);

    public static Either<L, R> Right<L, R>(R right) => new EitherRight<L, R>(right);
}
