/*
 * Creates the Immutable implementation behind the interface, without running the factory yet.
 */
namespace Zomu.Client.Core.Util.Fp;

public static class Lazy
{
    public static Lazy<T> Create<T>(Func<T> valueFactory) => new Immutable.Lazy<T>(valueFactory);
}
