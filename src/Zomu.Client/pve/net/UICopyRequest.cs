using Zomu.Client.Battle.Session;

namespace Zomu.Client.Pve;

/// <summary>Senders of the story copy module.</summary>
public static class UICopyRequest
{
    public static void GetCopyInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.Copy, (int)ECopyCmd.GET_FUBEN_INFO, null, false);
    }

    /// <summary>Asks to enter the stage <paramref name="levelId"/> in the battle mode <paramref name="type"/>.</summary>
    public static void EnterCopy(int levelId, EBattleType type)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.Copy, (int)ECopyCmd.ENTER_FUBEN, new UICopyNetVo.EnterFuBenCVo { levelId = levelId, type = (int)type }, false);
    }
}
