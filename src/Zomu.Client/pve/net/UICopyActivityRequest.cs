namespace Zomu.Client.Pve;

/// <summary>Senders of the activity copy module.</summary>
public static class UICopyActivityRequest
{
    public static void GetFubenInfo() => GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)ECopyActivityCmd.ACTIVITY_FUBEN_INFO, null, false);

    /// <summary>Asks for the battle of an activity stage; the reply enters it with the giants or the chosen cards.</summary>
    public static void EnterBattle(int levelId, bool isGiant)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)ECopyActivityCmd.BATTLE_FUBEN, new { levelId, isGiant = isGiant ? 1 : 0 }, false);
    }

    /// <summary>The activity team's formation.</summary>
    public static void SavePosCard() =>
        GameSocket.SendMessage(ENetModule.ACTIVITY_FUBEN, (int)ECopyActivityCmd.SAVE_POS_CARD, new UIJJCNetVo.SetBuCardPosCVo { cardPoslist = UIPresetTeamMgr.instance.FormationToSend() }, false);
}
