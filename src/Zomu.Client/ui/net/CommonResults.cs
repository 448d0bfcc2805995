namespace Zomu.Client.UI;

/// <summary>A failure code under the key "error", not "result": a body that carries "result" leaves it at 0.</summary>
public class CommonResults
{
    public EResultCode error;
}
