namespace Zomu.Client.Cards;

/// <summary>A meal: how the card took the food.</summary>
public class EatFoodReply : CommonResult
{
    public int effect;
}
