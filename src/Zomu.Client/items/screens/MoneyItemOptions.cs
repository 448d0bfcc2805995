namespace Zomu.Client.Items;

/// <summary>The options of a currency cell.</summary>
public class MoneyItemOptions
{
    public float scale = 1f;

    public MoneyItemOptions(float scale)
    {
        this.scale = scale;
    }
}
