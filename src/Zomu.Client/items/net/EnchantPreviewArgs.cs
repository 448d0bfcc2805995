namespace Zomu.Client.Items;

/// <summary>The body of both enchant requests: the piece and the scroll item.</summary>
public sealed class EnchantPreviewArgs
{
    public string equipUId = string.Empty;
    public int itemId;
}
