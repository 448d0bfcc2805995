namespace Zomu.Client.Items;

/// <summary>The options of a currency cell.</summary>
public class MoneyItemNture
{
    public float scale = 1f;

    public MoneyItemNture(float scale)
    {
        this.scale = scale;
    }
}
