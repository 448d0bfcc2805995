namespace Zomu.Client.Activities;

/// <summary>The content of a grid whose kind names nothing to show: each call only says so.</summary>
public sealed class DefaultContentCreator : IDisplayGridContentCreator
{
    public const string Notice = "This is the Default DisplayGridContentCreator.The childType is null.Please check.";

    public void Init(PageItem item) => OutLog.Log(Notice);

    public void SetLocalData(PageItemModel data) => OutLog.Log(Notice);

    public void SetServerData(Dictionary<string, string> data) => OutLog.Log(Notice);

    public void SetServerData(Dictionary<string, string> dataDic, List<string> dataList) => OutLog.Log(Notice);
}
