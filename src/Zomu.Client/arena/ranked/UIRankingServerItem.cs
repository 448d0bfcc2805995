/*
 * Draws a server button and remembers in Severid how it was last marked, so that a refill can
 * restore the mark. UIRankingRankView decides which button is selected and calls UpSelected; a
 * click here only requests the ranking and announces the server id.
 */
namespace Zomu.Client.Arena;

/// <summary>One server button of the ranking contest; a click asks for that server's ranking.</summary>
public sealed class UIRankingServerItem : GridPartItem, IReleasable
{
    public UIRankArenaRecords.RankServerRecord? Item;
    public UILabel? Label;
    public GameObject? Selected;

    /// <summary>0 before it was ever marked, -1 shown unselected, else the server id it last showed as selected.</summary>
    public int Severid;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        Label = go.FindThenScript<UILabel>("Label");
        Selected = go.FindCom("Selected");
        MyEventListener.Get(go).onClick = _ => Choose();
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is not UIRankArenaRecords.RankServerRecord server) return;
        gameObject?.SetActive(true);
        Item = server;
        if (Label != null) Label.text = LabelTextUtil.Escape(Language.text(server.name));
        // At -1 the mark is left as it is. At 0 only the player's own server marks itself: if that
        // is 12, the button given 12 stores 12. Another value is compared with the new server's
        // id.
        switch (Severid)
        {
            case -1:
                break;
            case 0:
                if (server.id == PlayerData.playerVo?.serverId)
                {
                    Selected?.SetActive(true);
                    Severid = server.id;
                }
                break;
            default:
                Selected?.SetActive(Severid == server.id);
                break;
        }
    }

    public void UpSelected(bool boo, bool IsUpItem)
    {
        Selected?.SetActive(boo);
        // With IsUpItem true only the look changes and the remembered state stays; selecting a
        // button without a server stores -1.
        if (!IsUpItem) Severid = boo && Item != null ? Item.id : -1;
    }

    public bool IsSelected => Selected != null && Selected.activeSelf;

    private void Choose()
    {
        if (Item == null) return;
        UIRankArenaRequest.GetRankingRank(Item.id);
        MessageCenter.PostMessage(EMessage.RankingRank_Change, Item.id);
    }

    public void Dispose()
    {
    }
}
