namespace Zomu.Client.Activities;

/// <summary>A plain helper a page component hands its set-up and its server values to.</summary>
public interface IPageItemController
{
    void Init(PageItem item);

    void SetLocalData(PageItemModel data);

    void SetServerData(Dictionary<string, string> data);
}
