namespace Zomu.Client.Diystage;

/// <summary>A file of the plot editor's file list: its icon and name; touching it marks it and chooses the file.</summary>
public class DiyPlotEditPreviewItem : GridPartItem, IReleasable
{
    public UITexture? Texture;
    public UILabel? NameLabel;
    public GameObject? Selected;
    public DiyFileCfg? DiyFile;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        Texture = go.FindThenScript<UITexture>("Texture");
        NameLabel = go.FindThenScript<UILabel>("NameLabel");
        Selected = go.FindCom("Selected");
        Selected?.SetActive(false);
        MyEventListener.Get(go).onClick = _ => XuanZhong();
    }

    public override void UpdateItem(object? itemData)
    {
        DiyFile = itemData as DiyFileCfg;
        if (DiyFile == null) return;
        if (Texture != null) Texture.mainTexture = AssetMgr.LoadIcon(DiyFile.icon);
        if (NameLabel != null) NameLabel.text = LabelTextUtil.Escape(DiyFile.Name());
    }

    /// <summary>Marks this cell alone and hands its file to the editor and the preview.</summary>
    public void XuanZhong()
    {
        if (DiyFile == null) return;
        DiyLanguage.EditPreviewItem = this;
        MessageCenter.PostMessage(EMessage.DiyPlot_ResetSelectFileItem, DiyFile);
    }

    public void IsSelectedHide(bool show) => Selected?.SetActive(show);

    public void Dispose()
    {
    }
}
