namespace Zomu.Client.Items;

/// <summary>The bless altars' per-account state; dropped at a forced logout.</summary>
public sealed class UIBlessDataMgr : PureSingletonForcible<UIBlessDataMgr>
{
    /// <summary>The element of the last altar request; every automatic refresh asks for it again.</summary>
    public int type;

    /// <summary>The last altar list received, whatever tab it was for.</summary>
    public UIBlessRecords.BlessAltarInfoReply altarListVo = new();

    /// <summary>Keeps a reply, opens the list a jump left waiting, and tells the list which tab it was for.</summary>
    public void GetBlessAltar(UIBlessRecords.BlessAltarInfoReply vo)
    {
        altarListVo = vo;
        altarListVo.altarList ??= new List<UIBlessRecords.BlessAltarRecord>();
        altarListVo.altarList.RemoveAll(a => a == null);
        OpenViewMgr.instance.OpenView(EPanelID.Bless);
        MessageCenter.PostMessage(EMessage.Refresh_Bless, type);
    }
}
