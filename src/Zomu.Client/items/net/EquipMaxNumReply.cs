namespace Zomu.Client.Items;

/// <summary>The answer to the bag room's questions: how many times the player has bought room so far.</summary>
public sealed class EquipMaxNumReply : CommonResult
{
    public int count;
}
