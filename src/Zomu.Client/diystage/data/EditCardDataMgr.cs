namespace Zomu.Client.Diystage;

/// <summary>The player's saved characters as the server last gave them, kept entry by entry.</summary>
public sealed class EditCardDataMgr : PureSingletonForcible<EditCardDataMgr>
{
    public List<DIYCharaModel> DiyList = new();

    public void SetDiyData(List<DIYCharaModel>? list) => DiyList = list?.Where(c => c != null).ToList() ?? new List<DIYCharaModel>();

    /// <summary>A saved character replaces the one of its id, or joins the list.</summary>
    public void AddDiyData(DIYCharaModel? chara)
    {
        if (chara == null) return;
        var at = DiyList.FindIndex(c => c.PlayerDiyid == chara.PlayerDiyid);
        if (at >= 0) DiyList[at] = chara;
        else DiyList.Add(chara);
        MessageCenter.PostMessage(EMessage.EditCard_ResetData, true, chara.PlayerDiyid);
    }

    public void RemoveDiyData(int id)
    {
        var at = DiyList.FindIndex(c => c.PlayerDiyid == id);
        if (at >= 0) DiyList.RemoveAt(at);
        MessageCenter.PostMessage(EMessage.EditCard_ResetData, false, id);
    }

    public DIYCharaModel? GetDiyModel(int PlayerEditId) => DiyList.Find(c => c.PlayerDiyid == PlayerEditId);

    /// <summary>The entries a picker lists for a tab and a side: template rows, or the saved characters of that side.</summary>
    public List<GetEditCardItem> GetDiyCardList(EditBuildTapType Type, EditBtType btType)
    {
        var list = new List<GetEditCardItem>();
        switch (Type)
        {
            case EditBuildTapType.ThreeD:
            case EditBuildTapType.Pixel:
                foreach (var row in MonsterCfgHelper.instance.GetThreeD(Type, btType) ?? Array.Empty<MonsterCfg>())
                    list.Add(new GetEditCardItem { TapType = Type, Monstercfg = row });
                break;
            case EditBuildTapType.My:
                foreach (var chara in DiyList)
                {
                    var side = chara.GetMonSter()?.actorType;
                    if (btType == EditBtType.All || (btType == EditBtType.My && side == EActorType.FriendNpc) || (btType == EditBtType.Enemy && side == EActorType.Monster))
                        list.Add(new GetEditCardItem { TapType = EditBuildTapType.My, DiyCharaModel = chara });
                }
                break;
        }
        return list;
    }

    /// <summary>The picker cell that is chosen; a new choice takes the frame from the old one.</summary>
    public EditPartBuildCard? buildcard;

    public EditPartBuildCard? Buildcard
    {
        set
        {
            buildcard?.IsSelectedHide(false);
            buildcard = value;
            buildcard?.IsSelectedHide(true);
        }
    }

    public void ClearBuildCard() => buildcard = null;
}
