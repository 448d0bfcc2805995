namespace Zomu.Client.Diystage;

/// <summary>One entry of a plot editor drop-down: its text, and its key handed to the menu's handler when touched.</summary>
public class DIYStageMenuSelectItem : Behaviour
{
    /// <summary>The name every entry object carries, so the menu finds its own entries to return to the pool.</summary>
    public const string ObjectName = nameof(DIYStageMenuSelectItem);

    public int Key;
    public DIYStageMenuGrid? Menu;
    public UILabel? OrderName;

    public void SetData(int key, string text, DIYStageMenuGrid menu)
    {
        Key = key;
        Menu = menu;
        if (OrderName == null)
        {
            OrderName = gameObject.FindThenScript<UILabel>("OrderName");
            MyEventListener.Get(gameObject).onClick = _ => OnClick();
        }
        if (OrderName != null) OrderName.text = LabelTextUtil.Escape(text);
    }

    public void OnClick()
    {
        try
        {
            Menu?.Handler?.Invoke(Key);
        }
        catch (Exception e)
        {
            OutLog.LogError("plot editor menu: entry " + Key + " failed: " + e.Message, e.StackTrace);
        }
    }
}
