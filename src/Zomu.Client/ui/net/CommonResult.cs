namespace Zomu.Client.UI;

/// <summary>The base of every reply record: 0 is success, anything else an <see cref="EResultCode"/>.</summary>
public class CommonResult
{
    public int result;
}
