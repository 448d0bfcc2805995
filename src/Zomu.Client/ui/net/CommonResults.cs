namespace Zomu.Client.UI;

/// <summary>A reply whose code travels under "error" instead of "result" (the card purchase, the surrender push).</summary>
public class CommonResults
{
    public int error;
}
