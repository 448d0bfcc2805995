namespace Zomu.Client.Items;

/// <summary>What the quantity dialog is opened with: whether it uses or sells, and the bag entry.</summary>
public sealed class QuantityDialogRecord
{
    public SendType type;
    public GoodsRecord? goods;
}
