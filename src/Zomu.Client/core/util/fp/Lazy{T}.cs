namespace Zomu.Client.Core.Util.Fp;

/// <summary>A value computed on first use.</summary>
public interface Lazy<T>
{
    /// <summary>The value; a failed computation raises its stored failure on every read.</summary>
    T Value { get; }

    /// <summary>The outcome: Left the value, Right the failure.</summary>
    Either<T, Exception> eval { get; }

    /// <summary>Evaluates when needed and hands the outcome over at once; a null callback does nothing.</summary>
    void WaitForEval(Action<Either<T, Exception>>? onFinished);
}
