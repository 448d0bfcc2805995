namespace Zomu.Client.Activities;

/// <summary>What fills a display grid; list data reaches it too.</summary>
public interface IDisplayGridContentCreator : IPageItemController
{
    void SetServerData(Dictionary<string, string> dataDic, List<string> dataList);
}
