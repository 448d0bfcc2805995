/*
 * Implements the Right case of Either: callbacks for the right side run at once with the stored
 * data, and those for the left side are ignored. The bool results tell the caller whether its
 * callback ran.
 */
namespace Zomu.Client.Core.Util.Fp.Immutable;

public sealed class EitherRight<Left, Right> : Either<Left, Right>
{
    public readonly Right data;

    internal EitherRight(Right data) => this.data = data;

    public override void either(Action<Left> leftF, Action<Right> rightF) => rightF(data);

    public override bool isLeft() => false;

    public override bool doIfLeft<R>(Func<Left, R> leftF) => false;

    public override bool doIfLeft(Action<Left> leftF) => false;

    public override bool doIfRight<R>(Func<Right, R> rightF)
    {
        // The function's result is dropped; an exception it throws reaches the caller instead of
        // true.
        rightF(data);
        return true;
    }

    public override bool doIfRight(Action<Right> rightF)
    {
        rightF(data);
        return true;
    }

    /// <summary>
    /// Null data is allowed and hashes to 0.
    /// </summary>
    public override int GetHashCode() => data?.GetHashCode() ?? 0;

    public override string ToString() =>
        "[Either<" + FpText.TypeName(typeof(Left)) + "," + FpText.TypeName(typeof(Right)) + ">: Right= " + FpText.OrNull(data) + "]";
}
