/*
 * Wires the profile panel's clicks to messages and friend requests. Each handler reads p.friend
 * when it is clicked, so it acts on the record InitData stored last. Closing goes through Close,
 * which hides the card view before it asks for the panel to be hidden.
 */
namespace Zomu.Client.Guild;

/// <summary>The profile's buttons: the chat opens the private talk with that player; removing a friend asks first.</summary>
public sealed class UIFriendInfoLogic : UIBaseLogic<UIFriendInfoPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Close(p);
        p.OnChat = _ =>
        {
            var name = p.friend?.name ?? string.Empty;
            Close(p);
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Chat, new PanelData(name));
        };
        p.OnRemove = _ =>
        {
            if (p.friend is not { } player) return;
            UIDialog.ShowTwoBtn(Language.text("ui_friend_DeleteTips"), "ui_Confirm", "ui_Cancel", () =>
            {
                // Runs only on confirm, for the player captured when the dialog opened.
                UIFriendRequest.RemoveFriend(player.playerId);
                Close(p);
            }, null, 0, false);
        };
        p.OnCards = _ => p.ToggleCards();
    }

    private static void Close(UIFriendInfoPanel p)
    {
        p.FriendCards?.Hide();
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.FriendInfo);
    }
}
