namespace Zomu.Client.City;

/// <summary>Where the player stands relative to the main city, and the entries that open a screen after several replies.</summary>
public static class UIMainCityUtil
{
    /// <summary>The welfare entry asks for four records; the welfare screen opens once all four are in.</summary>
    public const int WelfareReplies = 4;

    /// <summary>The player is in a battle started from the main city.</summary>
    public static bool IsInBattle;

    /// <summary>The main city screen is the current screen.</summary>
    public static bool IsInMainCity;

    /// <summary>The player asked for the first top-up view and its status reply is awaited.</summary>
    public static bool OpenFirstBtn;

    /// <summary>Welfare replies awaited since the last welfare entry.</summary>
    public static int requestNum;

    /// <summary>Welfare replies counted since the last welfare entry.</summary>
    public static int receptionNum;

    /// <summary>The welfare page to open.</summary>
    public static UIWelfareType enterType;

    /// <summary>Shows the first top-up view when the player asked for it; a status reply nobody asked for opens nothing.</summary>
    public static void OpenFirstCharge()
    {
        if (!OpenFirstBtn) return;
        OpenFirstBtn = false;
        UIManager.Instance?.ShowPanel(EPanelID.FirstCharge, null, null);
    }

    /// <summary>Starts a welfare entry on the page given: the sign-in, top-up, fund and exchange records are asked for.</summary>
    public static void SetWelfareRequestNum(UIWelfareType type)
    {
        enterType = type;
        requestNum = WelfareReplies;
        receptionNum = 0;
        UISignRequest.GetSignInfo();
        UIWelfareRequest.GetChargeInfo();
        UIWelfareRequest.GetFundInfo();
        UIWelfareRequest.GetExchangeInfo();
    }

    /// <summary>Counts one welfare record of an entry; the last one opens the welfare screen on the page asked for.</summary>
    public static void CheckEnterWelfare()
    {
        if (requestNum == 0) return;
        receptionNum++;
        if (receptionNum < requestNum) return;
        requestNum = 0;
        receptionNum = 0;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Welfare, new PanelData(enterType));
    }
}
