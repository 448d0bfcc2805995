namespace Zomu.Client.Config;

/// <summary>One taste of a food and its amount.</summary>
public class FoodValueInfo
{
    public FoodType type;
    public int value;

    public FoodValueInfo(FoodType type, int value)
    {
        this.type = type;
        this.value = value;
    }
}
