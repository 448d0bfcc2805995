/*
 * Draws one friend-list cell from a UIFriendItemData and turns its clicks into requests.
 * UpdateItem asks UIFriendRowButtons which buttons the mode shows, then stores the mode and player
 * in viewType, otherInfo and friend. The click handlers, bound once in OnBindItemElements, read
 * those fields at the click, so a cell given new data needs no new binding. Dispose clears the
 * players and textures until the next UpdateItem.
 */
using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>
/// One row of the friend list: head (a tap opens the profile), frame, online marker, name, level and the time since
/// logout, and two buttons whose meaning follows the row's mode. The buttons carry numbered names for the guide.
/// </summary>
public sealed class UIFriendItem : GridPartItem, IReleasable
{
    public const string Btn1Name = "Guide_FriendItem{0}_Btn1";
    public const string Btn2Name = "Guide_FriendItem{0}_Btn2";

    public UITexture? HeadIcon;
    public UITexture? HeadFrame;
    public GameObject? Online;
    public GameObject? Offline;
    public UILabel? Name;
    public UILabel? Level;
    public UILabel? OffTime;
    public GameObject? Btn1;
    public GameObject? Btn2;
    public UILabel? Btn1Label;
    public UILabel? Btn2Label;

    /// <summary>
    /// Set only for rows built from a FriendInfo; null for recommendations, search results and
    /// applicants. The gift click needs it to know whether the gift was already given.
    /// </summary>
    public FriendInfo? friend;
    /// <summary>
    /// The profile behind the row in every mode, friends included; the clicks take the player id
    /// from it and do nothing while it is null.
    /// </summary>
    public OtherPlayerRecord? otherInfo;
    public UIFriendView viewType;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        HeadIcon = go.FindThenScript<UITexture>("HeadIcon");
        HeadFrame = go.FindThenScript<UITexture>("HeadFrame");
        Online = go.FindCom("Online");
        Offline = go.FindCom("Offline");
        Name = go.FindThenScript<UILabel>("Name");
        Level = go.FindThenScript<UILabel>("Level");
        OffTime = go.FindThenScript<UILabel>("OffTime");
        Btn1 = go.FindCom("Btn1");
        Btn2 = go.FindCom("Btn2");
        // Both labels have the same name, so each is searched for under its own button rather than
        // under the row.
        Btn1Label = Btn1?.FindThenScript<UILabel>("Label");
        Btn2Label = Btn2?.FindThenScript<UILabel>("Label");
        if (Btn1 != null) MyEventListener.Get(Btn1).onClick = _ => OnBtn1();
        if (Btn2 != null) MyEventListener.Get(Btn2).onClick = _ => OnBtn2();
        if (HeadIcon != null) MyEventListener.Get(HeadIcon.gameObject).onClick = _ => OpenInfo();
    }

    public override void UpdateItem(object? itemData)
    {
        // Hides the cell for an entry of another type, and for one whose info has no playerInfoVo
        // and which has no otherInfo either.
        if (itemData is not UIFriendItemData data || data.Profile is not { } profile)
        {
            gameObject?.SetActive(false);
            return;
        }
        gameObject?.SetActive(true);
        // The cell's index fills the placeholder: index 2 gives "Guide_FriendItem2_Btn1".
        if (Btn1 != null) Btn1.name = string.Format(CultureInfo.InvariantCulture, Btn1Name, index);
        if (Btn2 != null) Btn2.name = string.Format(CultureInfo.InvariantCulture, Btn2Name, index);
        // Null comes back for a mode without rows, such as Assist, and the stored mode and player
        // are then left alone. Without a player record the level counts as 0, below PkLevel (15),
        // so a friend's battle button stays hidden.
        if (UIFriendRowButtons.Of(data.viewType, profile, data.info, PlayerData.playerVo?.level ?? 0) is not { } buttons)
        {
            OutLog.LogError("----- Error. Type not exist ----- type = " + data.viewType + " -----", Environment.StackTrace);
            return;
        }
        viewType = data.viewType;
        otherInfo = profile;
        // Cleared first and set again only for a friend's row, so a reused cell cannot keep the
        // previous friend.
        friend = null;
        if (HeadIcon != null) ColorUtil.SetGray(HeadIcon, !profile.isOnline);
        SetButton(Btn1, Btn1Label, buttons.Btn1);
        SetButton(Btn2, Btn2Label, buttons.Btn2);
        if (viewType == UIFriendView.MyApplication && Btn1 != null) Btn1.transform.localPosition = UIFriendUtil.RejectButtonPosition;
        LabelText.SetText(Name, LabelTextUtil.Name(profile.name));
        if (HeadIcon != null) HeadIcon.mainTexture = UIPlayerFaceItem.IsIconName(profile.icon) ? AssetMgr.LoadIcon(profile.icon!) : null;
        if (HeadFrame != null)
        {
            HeadFrame.mainTexture = UIPlayerFaceItem.IsIconName(profile.title) ? AssetMgr.LoadTexture(profile.title!) : null;
            // an empty texture would draw its blank over the head
            HeadFrame.gameObject.SetActive(HeadFrame.mainTexture != null);
        }
        Online?.SetActive(profile.isOnline);
        Offline?.SetActive(!profile.isOnline);
        LabelText.SetText(Level, UIFriendUtil.GetLevelString(profile.level));
        OffTime?.gameObject.SetActive(!profile.isOnline);
        if (!profile.isOnline) LabelText.SetText(OffTime, UIFriendUtil.GetOutLineString(profile.leaveGameTime));
        // Colour comes before the possible grey below, so a cell greyed for one friend does not
        // stay grey for the next.
        ColorUtil.Colour(Btn2);
        if (data.info == null) return;
        friend = data.info;
        if (buttons.Btn2Grey) ColorUtil.Gray(Btn2, true);
    }

    /// <summary>
    /// A null key hides the button and leaves its old text, which nobody sees until a later key
    /// replaces it.
    /// </summary>
    private static void SetButton(GameObject? btn, UILabel? label, string? key)
    {
        btn?.SetActive(key != null);
        if (key != null) LabelText.SetText(label, Language.text(key));
    }

    /// <summary>Greys the stamina gift's button once today's gift is given.</summary>
    public void GreyGift() => ColorUtil.Gray(Btn2, true);

    /// <summary>
    /// Recommendations have no case here because UIFriendRowButtons gives them no first button.
    /// </summary>
    private void OnBtn1()
    {
        if (otherInfo is not { } p) return;
        switch (viewType)
        {
            case UIFriendView.MyFriend:
                UIFriendRequest.FriendPK(p.playerId);
                break;
            case UIFriendView.MyApplication:
                UIFriendRequest.RefuseRequest(p.playerId);
                break;
        }
    }

    /// <summary>
    /// A gift is sent only while the friend's own isAcceptStrength is false. Greying the button
    /// changes its look; this test is what stops a second request.
    /// </summary>
    private void OnBtn2()
    {
        if (otherInfo is not { } p) return;
        switch (viewType)
        {
            case UIFriendView.MyFriend:
                if (friend is { isAcceptStrength: false }) UIFriendRequest.GiveStreng(p.playerId);
                break;
            case UIFriendView.RecommendFriend:
                UIFriendRequest.SendRequest(p.playerId);
                break;
            case UIFriendView.MyApplication:
                UIFriendRequest.AgreeRequest(p.playerId);
                break;
        }
    }

    private void OpenInfo()
    {
        if (otherInfo != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.FriendInfo, new PanelData(otherInfo));
    }

    /// <summary>
    /// Once otherInfo is null all three click handlers return early, so a cleared cell sends
    /// nothing.
    /// </summary>
    public void Dispose()
    {
        if (HeadIcon != null) HeadIcon.mainTexture = null;
        if (HeadFrame != null) HeadFrame.mainTexture = null;
        friend = null;
        otherInfo = null;
    }
}
