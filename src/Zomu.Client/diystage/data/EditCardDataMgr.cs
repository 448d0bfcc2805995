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
    }

    public void RemoveDiyData(int id) => DiyList.RemoveAll(c => c.PlayerDiyid == id);
}
