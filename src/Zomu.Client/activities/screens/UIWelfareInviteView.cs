using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The welfare screen's invitation tab: the player's own code with a copy button, the number of players invited,
/// one row per invitation task and a button to the invite share panel. The rows are drawn from the table at once and
/// take the server's progress when an invitation reply arrives; every showing asks for it again.
/// </summary>
public sealed class UIWelfareInviteView : UIWelfareBaseView, IReleasable
{
    public const string mName_taskPrefab = "UI_Welfare/PART_EveryDayTask";

    /// <summary>The pool key of the rows; they live as long as the welfare screen's object.</summary>
    public const string PoolKey = "WelfareInviteItem";

    /// <summary>The code label's text for a player record without a code.</summary>
    public const string NoCodeKey = "ui_welfare_invite_nocode";

    private static List<InvitationTaskRecord> _inviteDataList = new();

    public UILabel? mLabel_code;
    public GameObject? mGo_copyBtn;
    public GameObject? InternalShareBtn;
    public UILabel? MyInvitationNum;
    public GameObject? mGrid_taskList;
    public GameObject? mPrefab_task;
    public readonly List<InviteRewardCfg> mList_inviteCfgs = new();
    public readonly Dictionary<int, UIWelfareInviteTaskItem> mDic_taskItems = new();
    private bool _copyBound;

    public UIWelfareInviteView(GameObject? go, UIWelfarePanel? parent) : base(go, parent)
    {
    }

    /// <summary>The tasks as the last invitation reply gave them; setting them tells the shown rows.</summary>
    public static List<InvitationTaskRecord> InviteDataList
    {
        get => _inviteDataList;
        set
        {
            _inviteDataList = value ?? new List<InvitationTaskRecord>();
            MessageCenter.PostMessage(EMessage.InviteView_Update_TaskItems);
        }
    }

    /// <summary>No tasks, as a new account finds them; nothing is told.</summary>
    public static void Forget() => _inviteDataList = new List<InvitationTaskRecord>();

    public override void OnBindPanelElements()
    {
        mLabel_code = go.FindThenScript<UILabel>("MyCode/CodeLabel");
        mGo_copyBtn = go.FindCom("MyCode/CopyBtn");
        InternalShareBtn = go.FindCom("InternalShareBtn");
        MyInvitationNum = go.FindThenScript<UILabel>("MyInvitationNum/NumLabel");
        mGrid_taskList = go.FindCom("ContentPanel/Grid");
        mGo_copyBtn?.SetActive(true);
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        InitPanelElements();
        AddMessages();
        GetTaskItemsInfos();
    }

    public override void HideView() => go?.SetActive(false);

    public void InitPanelElements()
    {
        InitPrefab();
        InitInviteList();
        InitInviteTaskItem();
        InitMyCode();
        InitCopyBtn();
        UIWelfareRequest.GetInviteInfo();
    }

    private void InitPrefab() => mPrefab_task ??= AssetMgr.LoadUIPrefab(mName_taskPrefab);

    private void InitInviteList()
    {
        if (mList_inviteCfgs.Count > 0) return;
        mList_inviteCfgs.AddRange(InviteRewardCfgHelper.instance.GetAllCfg());
    }

    private void InitInviteTaskItem()
    {
        if (mDic_taskItems.Count > 0 || mPrefab_task == null || mGrid_taskList == null) return;
        foreach (var row in mList_inviteCfgs)
        {
            var obj = GameObjectPool.Instance.CreateObject<UIWelfareInviteTaskItem>(PoolKey, mPrefab_task, mGrid_taskList, out var item);
            // named by the task, so that a script can press a row's button
            obj.name = "task" + row.id.ToString(CultureInfo.InvariantCulture);
            ViewText.Localise(obj);
            item.UpdateData(row);
            mDic_taskItems[row.id] = item;
        }
        mGrid_taskList.GetComponent<UIGrid>()?.Reposition();
    }

    private void InitMyCode()
    {
        if (mLabel_code == null) return;
        mLabel_code.text = string.Empty;
        var code = PlayerData.playerVo?.code;
        mLabel_code.text = string.IsNullOrEmpty(code) ? Language.text(NoCodeKey) : code;
    }

    private void InitCopyBtn()
    {
        if (mGo_copyBtn == null || _copyBound) return;
        _copyBound = true;
        MyEventListener.Get(mGo_copyBtn).onClick = OnCopyBtn;
        if (InternalShareBtn != null) MyEventListener.Get(InternalShareBtn).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.inviteSharePanel);
    }

    /// <summary>Only a real code is copied: the text shown for a missing one is no code.</summary>
    public void OnCopyBtn(GameObject? _)
    {
        var code = PlayerData.playerVo?.code;
        if (string.IsNullOrEmpty(code))
        {
            OutLog.LogError("the invitation code cannot be copied: the player record has none", Environment.StackTrace);
            return;
        }
        CopyTextToClipboard(mLabel_code?.text ?? code);
    }

    public static void CopyTextToClipboard(string text)
    {
        Clipboard.Copy(text);
        UIDialog.JustShowText(Language.text("ui_welfare_invite_copied"));
    }

    private void AddMessages() => MessageCenter.AddMessage(EMessage.InviteView_Update_TaskItems, UpdateTaskItems);

    private void DeleteMessages() => MessageCenter.RemoveMessage(EMessage.InviteView_Update_TaskItems, UpdateTaskItems);

    private void GetTaskItemsInfos()
    {
        if (_inviteDataList.Count > 0) UpdateTaskItems(_inviteDataList);
    }

    private void UpdateTaskItems() => UpdateTaskItems(_inviteDataList);

    /// <summary>Each entry redraws its task's row; an entry of a task the table lacks is logged and skipped.</summary>
    public void UpdateTaskItems(List<InvitationTaskRecord> dataList)
    {
        ArgumentNullException.ThrowIfNull(dataList);
        foreach (var entry in dataList)
        {
            if (entry == null) continue;
            if (mDic_taskItems.TryGetValue(entry.id, out var row)) row.UpdateData(entry);
            else OutLog.LogError("the invitation task " + entry.id + " has no InviteRewardCfg row; it is not shown", Environment.StackTrace);
            if (entry.id == 1 && MyInvitationNum != null) MyInvitationNum.text = entry.invite_count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The rows are destroyed with the welfare screen's object.</summary>
    public void Dispose()
    {
        DeleteMessages();
        GameObjectPool.Instance.Clear(PoolKey);
        mDic_taskItems.Clear();
    }
}
