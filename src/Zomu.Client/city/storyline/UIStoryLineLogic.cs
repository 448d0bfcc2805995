namespace Zomu.Client.City;

/// <summary>The lore book's logic: the page and the tab list follow the tabs' events while the book is shown.</summary>
public sealed class UIStoryLineLogic : UIBaseLogic<UIStoryLinePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = () => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.StoryLine);
        var observers = new MessageObservers()
            .On(EMessage.StoryLine_TapGrid_Update, p.RepositionTaps)
            .On<DictionaryCfg>(EMessage.StoryLine_Content_Update, p.ShowPage);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
