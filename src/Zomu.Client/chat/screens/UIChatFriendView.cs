/*
 * Keeps shownList and ChatFriendList aligned, so one index gives both a partner's name and its
 * cell. UpdateList sets up that pairing and must run before SetSelect or SetMark, which turn a
 * name into its index. A selected cell reports itself to the parent panel.
 */
namespace Zomu.Client.Guild;

/// <summary>The column of private partners: one pooled cell per name, in the partners' order.</summary>
public sealed class UIChatFriendView
{
    public const string CellView = "UI_Main/PART_SelectedFriend";

    public readonly UIChatPanel parentPanel;
    public readonly UIGrid? grid;
    public readonly GameObject? PART_SelectedFriend;
    public readonly List<UIChatFriendItem> ChatFriendList = new();
    public List<string> shownList = new();

    public UIChatFriendView(UIChatPanel parent)
    {
        parentPanel = parent;
        grid = parent.gameObject.FindThenScript<UIGrid>("FriendList/Grid");
        PART_SelectedFriend = AssetMgr.LoadUIPrefab(CellView);
        if (PART_SelectedFriend == null) OutLog.LogError("the chat partner view \"" + CellView + "\" is missing; no partner shows");
    }

    public void UpdateList(List<string> names)
    {
        // Copied so that names later added to the caller's list cannot shift the indexes before
        // the next refill.
        shownList = new List<string>(names ?? new List<string>());
        for (var i = 0; i < shownList.Count; i++)
        {
            var cell = i < ChatFriendList.Count ? ChatFriendList[i] : CreateChatFriendItem();
            if (cell == null) break;
            cell.go.SetActive(true);
            // Each filled cell is deselected, but the panel's OnSelectItem stays as it was, so a
            // caller selects again afterwards.
            cell.UpdateData(shownList[i], false);
        }
        for (var i = shownList.Count; i < ChatFriendList.Count; i++) ChatFriendList[i].go.SetActive(false);
        grid?.Reposition();
    }

    public void SetSelect(string name)
    {
        var index = shownList.IndexOf(name);
        if (index < 0) OutLog.Log("chat partner " + name + " is not listed; nothing to select");
        else SetSelect(index);
    }

    public void SetSelect(int index)
    {
        // Both bounds matter: after 5 names shrink to 3, index 3 still has a hidden cell but no
        // name. Selecting the panel's already selected cell again opens its delete offer.
        if (index >= 0 && index < ChatFriendList.Count && index < shownList.Count) ChatFriendList[index].OnSelect = true;
    }

    public void SetMark(string name)
    {
        var index = shownList.IndexOf(name);
        if (index < 0) OutLog.Log("chat partner " + name + " is not listed; no dot to show");
        else SetMark(index);
    }

    public void SetMark(int index)
    {
        if (index >= 0 && index < ChatFriendList.Count && index < shownList.Count) ChatFriendList[index].ShowMark();
    }

    public UIChatFriendItem? CreateChatFriendItem()
    {
        // Without the prefab or the grid there is no cell, and UpdateList stops at the first null.
        if (PART_SelectedFriend == null || grid == null) return null;
        var cell = new UIChatFriendItem(parentPanel, GridPartItem.MakeCellObject(PART_SelectedFriend, grid.gameObject));
        ChatFriendList.Add(cell);
        return cell;
    }
}
