using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>The body of every custom page request: the tab, the request's argument and its kind.</summary>
public sealed class PageItemModelArgs
{
    public int id;
    public string? extend;
    public int type;

    public PageItemModelArgs(int id, int type, string? extend)
    {
        this.id = id;
        this.type = type;
        this.extend = extend;
        OutLog.Log("[New PageItemModelCVo]id : " + id.ToString(CultureInfo.InvariantCulture) + " type : " + type.ToString(CultureInfo.InvariantCulture) + " extend : " + (extend ?? "null"));
    }

    /// <summary>Sends the request on the page command; the pages show no wait of their own for it.</summary>
    public static void Send(int id, PageItemRequestType type, string? extend) =>
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)EActivityCmd.CUSTOM_ACTIVITY_GET_INFO, new PageItemModelArgs(id, (int)type, extend), false);
}
