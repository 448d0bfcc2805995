/*
 * Reduces an Either to one value by calling only the function for the side it holds.
 */
using Zomu.Client.Core.Util.Fp.Immutable;

namespace Zomu.Client.Core.Util.Fp;

public static class EitherExtension
{
    public static T eitherT<T, Left, Right>(this Either<Left, Right> eith, Func<Left, T> leftF, Func<Right, T> rightF) =>
        eith is EitherLeft<Left, Right> left ? leftF(left.data) : rightF(((EitherRight<Left, Right>)eith).data);
}
