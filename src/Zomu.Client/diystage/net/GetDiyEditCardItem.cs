namespace Zomu.Client.Diystage;

/// <summary>The entries of one picker tab and group.</summary>
public class GetDiyEditCardItem
{
    public List<GetEditCardItem> ItemList = new();
}
