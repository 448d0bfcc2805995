/*
 * Implements the Left case of Either: callbacks for the left side run at once with the stored
 * data, and those for the right side are ignored. The bool results tell the caller whether its
 * callback ran.
 */
namespace Zomu.Client.Core.Util.Fp.Immutable;

public sealed class EitherLeft<Left, Right> : Either<Left, Right>
{
    public readonly Left data;

    internal EitherLeft(Left data) => this.data = data;

    public override void either(Action<Left> leftF, Action<Right> rightF) => leftF(data);

    public override bool isLeft() => true;

    public override bool doIfLeft<R>(Func<Left, R> leftF)
    {
        // The function's result is dropped; only the fact that it ran is reported.
        leftF(data);
        return true;
    }

    public override bool doIfLeft(Action<Left> leftF)
    {
        leftF(data);
        return true;
    }

    public override bool doIfRight<R>(Func<Right, R> rightF) => false;

    public override bool doIfRight(Action<Right> rightF) => false;

    /// <summary>
    /// Null data is allowed and hashes to 0.
    /// </summary>
    public override int GetHashCode() => data?.GetHashCode() ?? 0;

    public override string ToString() =>
        "[Either<" + FpText.TypeName(typeof(Left)) + "," + FpText.TypeName(typeof(Right)) + ">: Left= " + FpText.OrNull(data) + "]";
}
