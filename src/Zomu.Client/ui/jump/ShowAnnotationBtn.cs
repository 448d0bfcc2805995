namespace Zomu.Client.UI;

/// <summary>A touch on its object opens the rules page whose text the view names.</summary>
public sealed class ShowAnnotationBtn : Behaviour
{
    /// <summary>The language key or content of the rules page, set in the view.</summary>
    public string TitleAndContent = string.Empty;

    public override void Awake() => MyEventListener.Get(gameObject).onClick = OnClick;

    private void OnClick(GameObject go) => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(TitleAndContent));
}
