using System.Runtime.ExceptionServices;
using Zomu.Client.Core.Log;

namespace Zomu.Client.Core.Util.Fp.Immutable;

/// <summary>
/// Runs its function once, on first use, and keeps the outcome object; a failure is kept too and
/// raised again by every read of <see cref="Value"/>. Not locked: evaluate on one thread.
/// </summary>
public sealed class Lazy<T> : Fp.Lazy<T>
{
    private Func<Either<T, Exception>> valueFactory;

    internal Lazy(Func<T> factory)
    {
        valueFactory = () =>
        {
            Either<T, Exception> outcome;
            try
            {
                outcome = Either.Left<T, Exception>(factory());
            }
            catch (Exception e)
            {
                GameDebug.LogException(e, "lazy evaluating throw error");
                outcome = Either.Right<T, Exception>(e);
            }
            valueFactory = () => outcome;
            return outcome;
        };
    }

    public T Value
    {
        get
        {
            var outcome = eval;
            if (outcome is EitherLeft<T, Exception> left) return left.data;
            ExceptionDispatchInfo.Throw(((EitherRight<T, Exception>)outcome).data);
            return default;
        }
    }

    public Either<T, Exception> eval => valueFactory();

    public void WaitForEval(Action<Either<T, Exception>>? onFinished)
    {
        if (onFinished == null) return;
        onFinished(eval);
    }

    public override string ToString() => "[Lazy<" + FpText.TypeName(typeof(T)) + ">: Value=" + eval + "]";
}
