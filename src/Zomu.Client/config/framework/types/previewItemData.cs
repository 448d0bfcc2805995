namespace Zomu.Client.Config.Framework;

/// <summary>One previewed reward of a card pool.</summary>
public class previewItemData
{
    public string? card;
    public int id;
    public int num;
}
