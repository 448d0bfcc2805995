using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The page of a "CustomTap" tab, on the root of its view: it reads its items' models from the tab's row, binds each
/// to the component on the child of its name, and asks the server for the page.
/// </summary>
public sealed class CustomPage : Behaviour
{
    public int mTapID;
    public List<PageItemModel>? mList_models;
    public readonly Dictionary<string, PageItem> mDic_pageItems = new(StringComparer.Ordinal);

    public void SetData(int tapID)
    {
        mTapID = tapID;
        CustomPageManager.Instance.RegisterPage(tapID, this);
        InitPageItemConfig();
        InitDicPageItems();
        PageItemModelArgs.Send(tapID, PageItemRequestType.GetEventInfo, null);
    }

    /// <summary>The models of the tab's row; a list that does not read is logged and the page keeps what it had.</summary>
    public void InitPageItemConfig()
    {
        var json = PageTabCfgHelper.instance.GetCfg(mTapID)?.option_object_one ?? string.Empty;
        OutLog.Log("custom page " + mTapID.ToString(CultureInfo.InvariantCulture) + " items: " + json);
        var models = CommonResult.TryRead<List<PageItemModel>>(json, out var fault);
        if (models == null)
        {
            OutLog.LogError("Json Error. custom page " + mTapID.ToString(CultureInfo.InvariantCulture) + ": " + fault, Environment.StackTrace);
            return;
        }
        mList_models = models;
    }

    /// <summary>Binds the models not bound before; one naming no component on the page is logged and gets no data.</summary>
    public void InitDicPageItems()
    {
        if (mList_models == null) return;
        foreach (var model in mList_models)
        {
            if (model == null || mDic_pageItems.ContainsKey(model.name)) continue;
            try
            {
                var item = TransformHelper.FindChildComponent<PageItem>(gameObject, model.name);
                model.pageId = mTapID;
                if (item == null)
                {
                    OutLog.LogWatch("custom page " + mTapID.ToString(CultureInfo.InvariantCulture) + ": no item '" + model.name + "' on its view; skipped");
                    continue;
                }
                mDic_pageItems[model.name] = item;
                SetPageItemLocalValue(model.name, model);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidOperationException or KeyNotFoundException or NullReferenceException)
            {
                OutLog.LogError("SetPageItemLocalValue error. modelName : " + model.name + ": " + e.Message, e.StackTrace);
            }
        }
    }

    public void SetPageItemLocalValue(string name, PageItemModel data)
    {
        if (mDic_pageItems.TryGetValue(name, out var item)) item.SetLocalData(data);
    }

    public void SetPageItemServerValue(string name, Dictionary<string, string> dataDic, List<string>? dataList)
    {
        if (!mDic_pageItems.TryGetValue(name, out var item))
        {
            OutLog.LogWatch("custom page " + mTapID.ToString(CultureInfo.InvariantCulture) + " has no item '" + name + "'; its data is dropped");
            return;
        }
        if (dataList != null) item.SetServerData(dataDic, dataList);
        else item.SetServerData(dataDic);
    }

    public void SetActive(bool active) => gameObject.SetActive(active);

    public void Refresh() => SetActive(true);

    public void OnLeave() => SetActive(false);

    public void PageReset()
    {
        OutLog.Log("custom page " + mTapID.ToString(CultureInfo.InvariantCulture) + " reset: " + mDic_pageItems.Count.ToString(CultureInfo.InvariantCulture) + " items");
        foreach (var item in mDic_pageItems.Values) item.Reset();
    }

    public override void OnDestroy()
    {
        if (CustomPageManager.Existing is { } hub && hub.mDic_pages.TryGetValue(mTapID, out var page) && page == this) hub.UnregisterPage(mTapID);
    }
}
