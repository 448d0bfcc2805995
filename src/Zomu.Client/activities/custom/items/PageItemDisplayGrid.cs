namespace Zomu.Client.Activities;

/// <summary>A grid of a custom page that its content creator fills: rewards, formatted lines, or nothing.</summary>
public sealed class PageItemDisplayGrid : PageItem
{
    public UIGrid? mGrid;
    public PageItemDisplayGridType mType;
    public IDisplayGridContentCreator? creator;

    public override void Init()
    {
        var childType = mModel_config?.childType ?? 0;
        mType = (PageItemDisplayGridType)childType;
        mGrid ??= GetComponent<UIGrid>();
        creator = Enum.IsDefined(mType) ? CustomPageRegistry.NewContent(mType + CustomPageRegistry.ContentSuffix) : null;
        if (creator == null) OutLog.LogWatch("display grid '" + itemName + "' has no content of kind " + childType + "; it shows nothing");
        creator?.Init(this);
    }

    public override void SetLocalData(PageItemModel? data)
    {
        base.SetLocalData(data);
        if (data != null && mModel_config != null) creator?.SetLocalData(mModel_config);
    }

    public override void SetServerData(Dictionary<string, string> data) => creator?.SetServerData(data);

    public override void SetServerData(Dictionary<string, string> dataDic, List<string> dataList) => creator?.SetServerData(dataDic, dataList);

    /// <summary>The pool key of the grid's cells: its name and its page, so two grids never share cells.</summary>
    public string PoolKey(string suffix = "") => itemName + pageId.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
}
