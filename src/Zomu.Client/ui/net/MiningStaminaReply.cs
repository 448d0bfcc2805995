namespace Zomu.Client.UI;

/// <summary>The mining stamina purchase reply: the stamina after the purchase and the result.</summary>
public class MiningStaminaReply
{
    public int count;
    public int result;
}
