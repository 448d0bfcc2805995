using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>What the item details popup shows (an item or a card) and where it goes, in the popup's parent space.</summary>
public class UIBagItemDetailsData
{
    public ItemCfg? ItemCfg;
    public CardCfg? CardCfg;
    public Vector2 position;
    public Vector2 offset;

    public UIBagItemDetailsData(ItemCfg itemCfg, Vector2 position, Vector2 offset)
    {
        ItemCfg = itemCfg;
        this.position = position;
        this.offset = offset;
    }

    public UIBagItemDetailsData(CardCfg cardCfg, Vector2 position, Vector2 offset)
    {
        CardCfg = cardCfg;
        this.position = position;
        this.offset = offset;
    }
}
