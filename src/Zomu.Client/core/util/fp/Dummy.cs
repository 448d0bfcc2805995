namespace Zomu.Client.Core.Util.Fp;

/// <summary>The unit value: what a piece of work without a result yields.</summary>
public sealed class Dummy
{
    public static readonly Dummy Unit = new();

    private Dummy()
    {
    }
}
