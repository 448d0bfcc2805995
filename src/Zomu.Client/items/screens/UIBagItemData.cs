namespace Zomu.Client.Items;

/// <summary>What one item cell of a grid shows: the first source set, in field order.</summary>
public class UIBagItemData
{
    public GoodsRecord? goods;
    public ItemCfg? ItemCfg;

    /// <summary>Carried with the template; the cell does not read it.</summary>
    public bool isHaveTips;

    /// <summary>Show the count even when the player holds none.</summary>
    public bool alwayHaveNum;

    public int id;

    /// <summary>The count; -1 shows the player's own.</summary>
    public int num;

    /// <summary>Set for a card entry; 0 for an item.</summary>
    public int CardID;

    public int cardStar;

    public UIBagItemData()
    {
    }

    public UIBagItemData(GoodsRecord goods)
    {
        this.goods = goods;
    }

    public UIBagItemData(ItemCfg itemCfg, bool isHaveTips, bool alwayHaveNum)
    {
        ItemCfg = itemCfg;
        this.isHaveTips = isHaveTips;
        this.alwayHaveNum = alwayHaveNum;
    }

    public UIBagItemData(int id, int num)
    {
        this.id = id;
        this.num = num;
    }

    public UIBagItemData(ItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        id = data.item;
        num = data.num;
    }

    /// <summary>A card of one star.</summary>
    public UIBagItemData(int cardId)
    {
        CardID = cardId;
        cardStar = 1;
    }

    /// <summary>A drop entry: its card at its star, or its item with its count.</summary>
    public UIBagItemData(DropOutCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        SetEntry(cfg.cardId, cfg.star, cfg.itemId, cfg.number);
    }

    /// <summary>A treasure box entry: its card at its star, or its item with its count.</summary>
    public UIBagItemData(TreasureBoxCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        SetEntry(cfg.cardId, cfg.star, cfg.itemId, cfg.number);
    }

    /// <summary>A card pool's previewed reward: a card when it says "Card", an item otherwise.</summary>
    public UIBagItemData(previewItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.card == "Card") SetEntry(data.id, data.num, 0, 0);
        else SetEntry(0, 0, data.id, data.num);
    }

    private void SetEntry(int cardId, int star, int itemId, int number)
    {
        if (cardId != 0)
        {
            CardID = cardId;
            cardStar = star;
            return;
        }
        id = itemId;
        num = number;
    }
}
