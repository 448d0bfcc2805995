namespace Zomu.Client.Cards;

/// <summary>A meal: how the card took the food.</summary>
public class EatFoodSVo : CommonResult
{
    public int effect;
}
