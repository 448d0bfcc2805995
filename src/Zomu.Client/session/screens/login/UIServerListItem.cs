namespace Zomu.Client.Session;

/// <summary>One row of the server list: the server's line of text and its selection marker.</summary>
public sealed class UIServerListItem
{
    public readonly GameObject go;
    public readonly UILabel? serverNameLabel;
    public readonly GameObject? Selected;
    public ServerRecord? vo;

    public UIServerListItem(GameObject go, UIServerListView view)
    {
        this.go = go;
        serverNameLabel = go.FindThenScript<UILabel>("ServerName");
        Selected = go.FindCom("Selected");
        MyEventListener.Get(go).onClick = _ =>
        {
            if (vo != null) view.OnServerItemClick(vo);
        };
    }

    /// <summary>Shows the row with a server, or hides it when there is none for it.</summary>
    public void Fill(ServerRecord? server)
    {
        vo = server;
        go.SetActive(server != null);
        if (server != null && serverNameLabel != null) serverNameLabel.text = ServerListDataMgr.GetToServerName(server);
    }

    public void Mark() => Selected?.SetActive(vo != null && ServerListTabs.IsSelected(vo));
}
