namespace Zomu.Client.Core.Util.Fp;

public interface SemiGroup<T>
{
    T UNIT { get; }

    T Combine(T a, T b);
}
