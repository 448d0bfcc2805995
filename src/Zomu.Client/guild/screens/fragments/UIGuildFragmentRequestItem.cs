using static Zomu.Client.Guild.UIGuildRecords;
namespace Zomu.Client.Guild;

/// <summary>One open request: the asker, the fragment's icon and the pieces given of those asked; a full one is greyed.</summary>
public sealed class UIGuildFragmentRequestItem : GridPartItem, IReleasable
{
    public FragmentRequestRecord? curData;
    public UITexture? ItemIcon;
    public UILabel? NumLabel;
    public UILabel? NameLabel;

    /// <summary>Whether the request has all it asked for.</summary>
    public static bool IsFull(FragmentRequestRecord request) => request.currNum >= request.requestNum;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        ItemIcon = go.FindThenScript<UITexture>("ItemIcon");
        NumLabel = go.FindThenScript<UILabel>("NumLabel");
        NameLabel = go.FindThenScript<UILabel>("NameLabel");
        MyEventListener.Get(go).onClick = _ => (parentPanel as UIGuildFragmentHubPanel)?.OnRequest?.Invoke(curData);
    }

    public override void UpdateItem(object? itemData)
    {
        curData = itemData as FragmentRequestRecord;
        if (curData == null) return;
        // named by place, so a script or a guide can point at a request
        if (gameObject != null) gameObject.name = "PART_requestFragment" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (NameLabel != null) NameLabel.text = LabelTextUtil.Name(curData.playerName);
        if (NumLabel != null) NumLabel.text = UIGuildUtil.GetPieceJindu(curData.currNum, curData.requestNum);
        if (ItemIcon != null)
        {
            ItemIcon.mainTexture = AssetMgr.LoadIcon(ItemCfgHelper.instance.GetTextureName(curData.requestItem));
            if (ItemCfgHelper.instance.GetCfg(curData.requestItem) == null) OutLog.LogError($"the requested fragment {curData.requestItem} has no item row; its cell shows no icon", Environment.StackTrace);
        }
        // greyed only: a tap on a full request still says why nothing can be given
        ColorUtil.GrayLook(gameObject, IsFull(curData));
    }

    public void Dispose()
    {
        if (ItemIcon != null) ItemIcon.mainTexture = null;
        curData = null;
    }
}
