using System.Globalization;

namespace Zomu.Client.Battle.Session;

/// <summary>
/// The battle-start bar of the team screens: the lock markers of its slots follow the mode's team size, and its
/// fight button goes by the mode's rule for every mode.
/// </summary>
public sealed class UITeamStartBarView : UIBattleStartBarView
{
    public GameObject? LockParent;
    public readonly List<GameObject> LockItems = new();

    public UITeamStartBarView(GameObject root, CardItemOptions options)
        : base(root, options)
    {
        LockParent = root.FindCom("MyRanks/RanksPanel/LockParent");
        for (var i = 0; LockParent != null && i < LockParent.transform.childCount; i++)
        {
            if (LockParent.FindCom("Lock" + i.ToString(CultureInfo.InvariantCulture)) is { } item) LockItems.Add(item);
        }
    }

    public override void OnBattleClick() => ComeBattle();

    /// <summary>
    /// Locks the slots past the mode's team size and fits the default team to it: cards past it are cut, and cards
    /// an earlier, smaller screen cut come back when this one has room.
    /// </summary>
    public void SetLock()
    {
        var max = UIPresetTeamMgr.instance.GetMaxNum();
        LockParent?.SetActive(max != LockItems.Count);
        for (var i = 0; i < LockItems.Count; i++) LockItems[i].SetActive(i >= max);
        UIPresetTeamMgr.instance.FitDefaultTeam(max);
    }

    public void UnLock()
    {
        foreach (var item in LockItems) item.SetActive(false);
    }
}
