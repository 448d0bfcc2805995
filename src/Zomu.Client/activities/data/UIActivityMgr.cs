namespace Zomu.Client.Activities;

/// <summary>
/// The festival login event's days. Its state is class-wide, kept by the class rather than by the per-account
/// manager; the account's reset clears it, so the next account never finds this one's days.
/// </summary>
public sealed class UIActivityMgr : PureSingletonForcible<UIActivityMgr>
{
    /// <summary>The days in display order: claimable first, then those not yet due, then the claimed.</summary>
    public static readonly List<UIOperationsRecords.FestivalLoginDay> FestivalList = new();

    /// <summary>The festival login entry is shown.</summary>
    public static bool BtnBool;

    /// <summary>The operations panel asked for the days and wants to hear when they arrive.</summary>
    public static bool IsOpenPanel;

    /// <summary>Some festival login day can be claimed.</summary>
    public static bool FestivalLoginCheak() => FestivalList.Exists(d => d.state == 1);

    /// <summary>The days anew, grouped claimable, not yet due, claimed, each group in the order received; other states are dropped.</summary>
    public void InitList(List<UIOperationsRecords.FestivalLoginDay> ItemList)
    {
        FestivalList.Clear();
        foreach (var state in new[] { 1, 0, 2 }) FestivalList.AddRange(ItemList.Where(d => d.state == state));
        if (IsOpenPanel) MessageCenter.PostMessage(EMessage.Reresh_Operate_Panel, UIOperationsType.FestivalRegister);
        MessageCenter.PostMessage(EMessage.RedPoint_FestivalLogin_Check);
    }

    /// <summary>A claimed day moves behind the others.</summary>
    public void ChangeItem(UIOperationsRecords.FestivalLoginDay Item)
    {
        IsOpenPanel = false;
        var i = FestivalList.FindIndex(d => d.id == Item.id);
        if (i >= 0) FestivalList.RemoveAt(i);
        FestivalList.Add(Item);
        MessageCenter.PostMessage(EMessage.Reresh_Operate_Panel, UIOperationsType.FestivalRegister);
        MessageCenter.PostMessage(EMessage.RedPoint_FestivalLogin_Check);
    }

    /// <summary>The class-wide state as a new process finds it.</summary>
    public static void Forget()
    {
        FestivalList.Clear();
        BtnBool = false;
        IsOpenPanel = false;
    }
}
