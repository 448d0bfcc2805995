namespace Zomu.Client.Activities;

/// <summary>
/// A component of a custom page, on the child of the page's view its model names. The page hands it its model once it
/// is set up, then the server's values each time they come for its name.
/// </summary>
public abstract class PageItem : Behaviour
{
    public int pageId;
    public PageItemModel? mModel_config;

    /// <summary>The item's name within its page, under which the server addresses it.</summary>
    public string itemName = string.Empty;

    /// <summary>The parameters of the model, never null once the model is set.</summary>
    protected Dictionary<string, string> Params => mModel_config?.Dic_data ?? new Dictionary<string, string>();

    public abstract void Init();

    /// <summary>
    /// Keeps a copy of the model (its parameter map shared, an absent one made empty so a lookup needs no check) and
    /// sets the item up. No model is logged and changes nothing.
    /// </summary>
    public virtual void SetLocalData(PageItemModel? data)
    {
        if (data == null)
        {
            OutLog.LogWatch("a custom page item on '" + name + "' was given no model");
            return;
        }
        pageId = data.pageId;
        mModel_config = data.Clone();
        mModel_config.Dic_data ??= new Dictionary<string, string>();
        itemName = data.name;
        Init();
    }

    public virtual void SetServerData(Dictionary<string, string> data)
    {
    }

    public virtual void SetServerData(Dictionary<string, string> dataDic, List<string> dataList)
    {
    }

    /// <summary>The server restarted the page's activity: back to the unclaimed look.</summary>
    public virtual void Reset()
    {
    }
}
