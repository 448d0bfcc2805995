namespace Zomu.Client.Activities;

/// <summary>What builds the page of a kind of tab; one serves every tab of its name, its row that of the tab built last.</summary>
public abstract class PageCreator
{
    public PageTabCfg? mConfig;

    public void ContentCreate(int tapId, GameObject content)
    {
        mConfig = PageTabCfgHelper.instance.GetCfg(tapId);
        InitPage(tapId, content);
    }

    public abstract void InitPage(int id, GameObject content);

    public virtual void Refresh(object? data)
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void OnDestroy()
    {
    }
}
