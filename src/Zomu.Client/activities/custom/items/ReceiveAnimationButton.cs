using System.Collections;
using System.Globalization;
using Zomu.Platform.Animation;

namespace Zomu.Client.Activities;

/// <summary>
/// A covered card of a custom page: a click asks the server to reveal it (once a second at most), the server's values
/// name the item behind it, and its animation turns the cover away; a page reset turns it back at 32 times the speed.
/// </summary>
public sealed class ReceiveAnimationButton : PageItem
{
    /// <summary>How long a flip takes no further click, seconds.</summary>
    public const float ClickPause = 1f;

    /// <summary>How fast the reset runs the reveal back.</summary>
    public const float RewindSpeed = -32f;

    public ClipAnimation? mAnim;
    public UIBagItem? mItem;
    public UILabel? mLabel_itemName;
    public GameObject? mMask;
    public int mItemId;
    public int mItemNum;

    /// <summary>0 covered, 1 revealed, else the server's own state.</summary>
    public int mState;

    public bool can_click = true;
    public MyEventListener? mListener;

    private string AnimationName => Params.TryGetValue("animationName", out var clip) ? clip : string.Empty;

    public override void SetLocalData(PageItemModel? data)
    {
        if (data == null)
        {
            OutLog.LogWatch("flip card '" + name + "' was given no model");
            return;
        }
        itemName = data.name;
        pageId = data.pageId;
        mModel_config = data;
        Init();
    }

    public override void Init()
    {
        mMask = TransformHelper.Find(gameObject, "sprite_mask");
        mAnim = gameObject.GetComponent<ClipAnimation>();
        if (mAnim == null) OutLog.LogWatch("flip card '" + itemName + "' has no animation; it reveals without one");
        mListener ??= MyEventListener.Get(gameObject);
        mListener.onClick = _ => OnReceive();
        if (mItem == null && TransformHelper.Find(gameObject, "PART_Item") is { } cell)
        {
            mItem = new UIBagItem(cell);
            // the card takes the touches itself: its item cell must not swallow them
            if (cell.GetComponent<Collider>() is { } box) box.enabled = false;
        }
        mLabel_itemName ??= TransformHelper.FindChildComponent<UILabel>(gameObject, "ItemNameLabel");
    }

    public void OnReceive()
    {
        if (mState == 1 || !can_click) return;
        can_click = false;
        PageItemModelArgs.Send(pageId, PageItemRequestType.ReceiveButton, "name_" + itemName);
        if (isActiveAndEnabled) StartRoutine(ClickAgainLater());
        else can_click = true;
    }

    private IEnumerator ClickAgainLater()
    {
        yield return new WaitForSecondsRealtime(ClickPause);
        can_click = true;
    }

    // a hidden page stops the pause with its object; the card must take clicks when the page shows again
    public override void OnDisable() => can_click = true;

    public override void SetServerData(Dictionary<string, string> data)
    {
        if (data.TryGetValue("count", out var countText) && data.TryGetValue("itemId", out var idText))
        {
            if (!int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) || !int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                OutLog.LogWatch("flip card '" + itemName + "': the item '" + idText + "' x '" + countText + "' does not read; it shows what it had");
            }
            else
            {
                mItemNum = count;
                mItemId = id;
                mItem?.UpdateItem(id, count, true);
                if (mLabel_itemName != null) mLabel_itemName.text = ItemCfgHelper.instance.GetItemCfg(id)?.name ?? string.Empty;
            }
        }
        if (data.TryGetValue("state", out var stateText))
        {
            if (int.TryParse(stateText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var state)) mState = state;
            else OutLog.LogWatch("flip card '" + itemName + "': state '" + stateText + "' is no number; it keeps " + mState.ToString(CultureInfo.InvariantCulture));
        }
        Reveal();
    }

    /// <summary>Turns the cover away, unless the values say the card is still covered (which would show an empty face).</summary>
    private void Reveal()
    {
        if (mState == 0 || mMask is not { activeSelf: true } || mAnim == null) return;
        mAnim.enabled = false;
        mAnim.enabled = true;
        if (mAnim[AnimationName] is { } clip)
        {
            clip.time = 0f;
            clip.speed = 1f;
            mAnim.Play(AnimationName);
        }
        mState = 1;
    }

    public override void Reset()
    {
        if (mAnim != null && mAnim[AnimationName] is { } clip)
        {
            clip.time = clip.length;
            clip.speed = RewindSpeed;
            mAnim.Play(AnimationName);
        }
        mItem?.UpdateItem();
        mState = 0;
    }
}
