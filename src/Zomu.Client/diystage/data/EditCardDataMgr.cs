namespace Zomu.Client.Diystage;

/// <summary>
/// The player's saved characters as the server last gave them, split by the side their template fights on, and the
/// picker cell that is selected. The lists belong to the class so every picker reads the same set; a save or a delete
/// changes one entry and tells an open card editor to reload.
/// </summary>
public sealed class EditCardDataMgr : PureSingletonForcible<EditCardDataMgr>
{
    public static List<DIYCharacterModel> DiyModel { get; private set; } = new();
    public static List<DIYCharacterModel> FriendNpcDiyModel { get; private set; } = new();
    public static List<DIYCharacterModel> MonsterNpcDiyModel { get; private set; } = new();

    public EditPartBuildCard? buildcard;

    /// <summary>The selected cell: the old one loses its frame, the new one shows it.</summary>
    public EditPartBuildCard? Buildcard
    {
        get => buildcard;
        set
        {
            buildcard?.IsSelectedHide(false);
            buildcard = value;
            buildcard?.IsSelectedHide(true);
        }
    }

    public void ClearBuildCard() => buildcard = null;

    /// <summary>A reply without a list leaves none saved rather than the last account's or a stale set.</summary>
    public void SetDiyData(List<DIYCharacterModel>? diy_data)
    {
        diy_data?.RemoveAll(c => c == null);
        DiyModel = diy_data ?? new List<DIYCharacterModel>();
        Split();
    }

    /// <summary>A saved character replaces the first of its id where it stands, or joins the end.</summary>
    public void AddDiyData(DIYCharacterModel? AddItem)
    {
        if (AddItem == null) return;
        var at = DiyModel.FindIndex(c => c.PlayerDiyid == AddItem.PlayerDiyid);
        if (at >= 0) DiyModel[at] = AddItem;
        else DiyModel.Add(AddItem);
        Split();
        MessageCenter.PostMessage(EMessage.EditCard_ResetData, true, AddItem.PlayerDiyid);
    }

    public void RemoveDiyData(int id)
    {
        var at = DiyModel.FindIndex(c => c.PlayerDiyid == id);
        if (at >= 0) DiyModel.RemoveAt(at);
        Split();
        MessageCenter.PostMessage(EMessage.EditCard_ResetData, false, id);
    }

    public DIYCharacterModel? GetDiyModel(int PlayerEditId) => DiyModel.Find(c => c.PlayerDiyid == PlayerEditId);

    public List<DIYCharacterModel>? GetDiy(int Type, EditSideType BtType) => BtType switch
    {
        EditSideType.All => DiyModel,
        EditSideType.My => FriendNpcDiyModel,
        EditSideType.Enemy => MonsterNpcDiyModel,
        _ => null,
    };

    /// <summary>The picker's entries of a tab and group: template rows, or the saved characters.</summary>
    public GetDiyEditCardItem? GetDiyCardList(EditDiyTabType Type, EditSideType btType)
    {
        var holder = new GetDiyEditCardItem();
        switch (Type)
        {
            case EditDiyTabType.ThreeD:
            case EditDiyTabType.Pixel:
                foreach (var row in MonsterCfgHelper.instance.GetThreeD(Type, btType) ?? Array.Empty<MonsterCfg>())
                    holder.ItemList.Add(new GetEditCardItem { TapType = Type, Monstercfg = row });
                return holder;
            case EditDiyTabType.My:
                foreach (var chara in GetDiy((int)Type, btType) ?? new List<DIYCharacterModel>())
                    holder.ItemList.Add(new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = chara });
                return holder;
            case EditDiyTabType.None:
                return holder;
            default:
                return null;
        }
    }

    /// <summary>
    /// Sorted by the side of the template each character uses now, a draft's included; one whose template row is gone
    /// stays in the whole list only, and is logged once per split so the editor's gap can be traced.
    /// </summary>
    private static void Split()
    {
        var friends = new List<DIYCharacterModel>();
        var monsters = new List<DIYCharacterModel>();
        foreach (var chara in DiyModel)
        {
            switch (chara.GetMonSter()?.actorType)
            {
                case EActorType.FriendNpc: friends.Add(chara); break;
                case EActorType.Monster: monsters.Add(chara); break;
                case null: OutLog.LogWarning("saved character " + chara.PlayerDiyid + " names template " + chara.Cardid + ", which is not in the monster table"); break;
            }
        }
        FriendNpcDiyModel = friends;
        MonsterNpcDiyModel = monsters;
    }

    /// <summary>A logout forgets the account's characters too, so the next account never sees them before its own list arrives.</summary>
    public override void Dispose()
    {
        DiyModel = new List<DIYCharacterModel>();
        FriendNpcDiyModel = new List<DIYCharacterModel>();
        MonsterNpcDiyModel = new List<DIYCharacterModel>();
        buildcard = null;
        base.Dispose();
    }
}
