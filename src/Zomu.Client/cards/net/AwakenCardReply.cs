namespace Zomu.Client.Cards;

/// <summary>
/// The awakening reply; only its code is read, since the awakened card arrives as a new card of its own with the way
/// SUPEREVOLUTION.
/// </summary>
public class AwakenCardReply : CommonResults
{
    public PlayerCardRecord? cardSVo;
    public int item_id1;
    public int item_num1;
    public int item_id2;
    public int item_num2;
}
