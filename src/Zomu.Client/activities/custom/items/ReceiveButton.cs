/*
 * Drives one button of a custom page from two inputs: the page's model, which fixes the type and
 * finds the pictures, and the server's values, which set the task and the claim state.
 * SetLocalData has to run first, since the picture setup, the look and the click action all branch
 * on the type it stores. After that SetServerData changes look and caption, while OnClickButton
 * sends a request for the page or toggles a window locally. Two separate flags gate clicks, one
 * cleared and set here, the other set through LockButtonClick.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// A claim button of a custom page: its pictures follow the server's claim state by the button's type, and a click
/// claims its task, reveals every card, resets the page, or shows or closes a window of the page. A plain claim waits
/// for the server's next values before it takes another click; a roulette holds it while it spins.
/// </summary>
public sealed class ReceiveButton : PageItem
{
    public ReceiveButtonType mType;
    public ReceiveStateType buttonState = ReceiveStateType.NotClear;
    /// <summary>
    /// Goes false only after a claim sent by the default branch of OnClickButton, and returns to
    /// true when server values carry a "state".
    /// </summary>
    public bool can_click = true;
    /// <summary>
    /// Independent of can_click, so arriving server values do not lift it; LockButtonClick(false)
    /// must be called.
    /// </summary>
    public bool lock_click;
    /// <summary>
    /// Stays -1 until the server names a task, and a claim sent before then carries "taskId_-1".
    /// </summary>
    public int taskID = -1;
    public MyEventListener? mListener;
    public GameObject? mGo_not_received;
    public GameObject? mGo_received;
    public GameObject? mGo_window;
    public UILabel? mLabel_text;

    /// <summary>The claim state; the caption follows it when the model names a text for it.</summary>
    public ReceiveStateType mState
    {
        get => buttonState;
        set
        {
            // Stored before the caption check, so a button without a label or text map still keeps
            // its state.
            buttonState = value;
            if (mLabel_text == null || mModel_config?.Dic_data is not { } map) return;
            var key = value switch
            {
                ReceiveStateType.None or ReceiveStateType.NotClear => "notClearText",
                ReceiveStateType.ConditionClear => "clearText",
                ReceiveStateType.Received => "receivedText",
                _ => null,
            };
            // A state whose text is not in the map leaves the previous caption standing.
            if (key != null && map.TryGetValue(key, out var text)) mLabel_text.text = Language.text(text);
        }
    }

    /// <summary>Keeps the model as given: the button reads the page's own parameter map.</summary>
    public override void SetLocalData(PageItemModel? data)
    {
        if (data == null)
        {
            OutLog.LogWatch("claim button '" + name + "' was given no model");
            return;
        }
        itemName = data.name;
        mType = (ReceiveButtonType)data.childType;
        pageId = data.pageId;
        mModel_config = data;
        // Init comes last because it reads the type, page id and model parameters set above.
        Init();
    }

    public override void Init()
    {
        mLabel_text ??= gameObject.FindThenScript<UILabel>("Label");
        InitReceivePicture();
        mListener ??= MyEventListener.Get(gameObject);
        // Assigned rather than added, so running Init again still leaves one handler and one
        // request per click.
        mListener.onClick = _ => OnClickButton();
    }

    public void InitReceivePicture()
    {
        try
        {
            // Without a "Sprite_received" child the button's own object takes that role, so hiding
            // or greying the picture then acts on the whole button.
            mGo_received = TransformHelper.Find(gameObject, "Sprite_received") ?? gameObject;
            mGo_not_received ??= TransformHelper.Find(gameObject, "Sprite_not_received");
            switch (mType)
            {
                case ReceiveButtonType.ReceivePicture:
                    mGo_received.SetActive(false);
                    mGo_not_received?.SetActive(false);
                    break;
                case ReceiveButtonType.TwoPictures:
                    mGo_received.SetActive(false);
                    mGo_not_received?.SetActive(true);
                    break;
                case ReceiveButtonType.Invisible:
                    gameObject.SetActive(false);
                    break;
                case ReceiveButtonType.ShowWindow or ReceiveButtonType.CloseWindow:
                    // The window is looked up and hidden only while none is held, so a repeated
                    // Init does not close one the player has open.
                    if (mGo_window == null && Params.TryGetValue("windowName", out var window))
                    {
                        // GetParentPageGO indexes the manager's pages and throws
                        // KeyNotFoundException for an unregistered page, which the catch below
                        // logs. CustomPage.SetData registers the page before it binds its items
                        // for this reason.
                        mGo_window = TransformHelper.Find(CustomPageManager.Instance.GetParentPageGO(pageId), window);
                        if (mGo_window == null) OutLog.LogWatch("claim button '" + itemName + "': its page has no window '" + window + "'");
                        mGo_window?.SetActive(false);
                    }
                    break;
                default:
                    mGo_received.SetActive(true);
                    mGo_not_received?.SetActive(false);
                    break;
            }
        }
        catch (KeyNotFoundException e)
        {
            OutLog.LogError("claim button '" + itemName + "' of custom page " + pageId.ToString(CultureInfo.InvariantCulture) + " has no page: " + e.Message, e.StackTrace);
        }
    }

    public override void SetServerData(Dictionary<string, string> data)
    {
        // Values without a "state" are ignored whole: a "taskId" beside them is not read and a
        // waiting claim stays held.
        if (!data.TryGetValue("state", out var text)) return;
        // Released before the state is checked, so an unreadable state cannot leave the button
        // dead.
        can_click = true;
        // TryParse accepts numbers as well as names, even undefined ones, hence the second test:
        // "2" gives ConditionClear, while "7" parses but is rejected by IsDefined.
        if (!Enum.TryParse<ReceiveStateType>(text, false, out var state) || !Enum.IsDefined(state))
        {
            OutLog.LogWatch("claim button '" + itemName + "': state '" + text + "' is none; its look stays");
            return;
        }
        if (data.TryGetValue("taskId", out var task))
        {
            // A task id that does not parse keeps the old one, yet the new state is still applied
            // below.
            if (int.TryParse(task, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) taskID = id;
            else OutLog.LogWatch("claim button '" + itemName + "': task '" + task + "' is no number; it keeps task " + taskID.ToString(CultureInfo.InvariantCulture));
        }
        SetIsReceiveStatus(state);
        mState = state;
    }

    /// <summary>
    /// Types without a case, such as ShowAll, Reset and the window types, keep the look that
    /// InitReceivePicture gave them.
    /// </summary>
    public void SetIsReceiveStatus(ReceiveStateType state)
    {
        switch (mType)
        {
            case ReceiveButtonType.NormalButton:
                // Only a claimable state gets colour; None, NotClear and Received all look grey.
                if (state == ReceiveStateType.ConditionClear) ColorUtil.Colour(mGo_received);
                else ColorUtil.Gray(mGo_received, true);
                break;
            case ReceiveButtonType.ReceivePicture:
                mGo_received?.SetActive(state == ReceiveStateType.Received);
                break;
            case ReceiveButtonType.TwoPictures:
                mGo_received?.SetActive(state == ReceiveStateType.Received);
                mGo_not_received?.SetActive(state != ReceiveStateType.Received);
                break;
            case ReceiveButtonType.Invisible:
                // None matches no branch here, so the button stays shown or hidden as it was.
                if (state == ReceiveStateType.NotClear)
                {
                    gameObject.SetActive(false);
                }
                else if (state == ReceiveStateType.ConditionClear)
                {
                    gameObject.SetActive(true);
                    ColorUtil.Colour(gameObject);
                }
                else if (state == ReceiveStateType.Received)
                {
                    gameObject.SetActive(true);
                    ColorUtil.Gray(gameObject, true);
                }
                break;
        }
    }

    public void LockButtonClick(bool state) => lock_click = state;

    public void OnClickButton()
    {
        if (!can_click || lock_click) return;
        switch (mType)
        {
            case ReceiveButtonType.NormalButton or ReceiveButtonType.MissionComplete:
                SendTask();
                // Reports only when the analytics table has a row for this page and button name;
                // otherwise the call does nothing.
                CustomPageManager.Instance.CustomPageAnalytics(pageId, itemName);
                break;
            case ReceiveButtonType.ShowAll:
                // A model without "showAllNames" still sends the request, with the bare text
                // "name_".
                PageItemModelArgs.Send(pageId, PageItemRequestType.ShowAll, "name_" + (Params.TryGetValue("showAllNames", out var names) ? names : string.Empty));
                CustomPageManager.Instance.CustomPageAnalytics(pageId, itemName);
                break;
            case ReceiveButtonType.Reset:
                PageItemModelArgs.Send(pageId, PageItemRequestType.Reset, null);
                break;
            case ReceiveButtonType.ShowWindow:
                mGo_window?.SetActive(true);
                break;
            case ReceiveButtonType.CloseWindow:
                mGo_window?.SetActive(false);
                break;
            // Reached by ReceivePicture, TwoPictures and Invisible. They block further clicks
            // until the server answers with a state, whereas NormalButton and MissionComplete
            // above can send again at once.
            default:
                SendTask();
                can_click = false;
                break;
        }
    }

    private void SendTask() => PageItemModelArgs.Send(pageId, PageItemRequestType.ReceiveButton, "taskId_" + taskID.ToString(CultureInfo.InvariantCulture));
}
