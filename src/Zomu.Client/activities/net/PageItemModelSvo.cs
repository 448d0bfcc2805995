namespace Zomu.Client.Activities;

/// <summary>The live data of one item of a custom activity page.</summary>
public sealed class PageItemModelSvo
{
    public int id;
    public string name = string.Empty;
    public string dic_data = string.Empty;
    public List<string> list_data = new();
    public Dictionary<string, string> origin_dic = new();
    public int result;
}
