namespace Zomu.Client.Pve;

/// <summary>Senders of the training camp module.</summary>
public static class UITrainingCampRequest
{
    public static void GetTrainInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TRAINING_CAMP, (int)UITrainingCampCmd.GET_TRAIN_INFO, null, false);
    }

    /// <summary>The camp's fighters become these cards.</summary>
    public static void SetBattleCards(List<long> cardIds)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TRAINING_CAMP, (int)UITrainingCampCmd.SET_BATTLE_CARDS, new { cardIds }, false);
    }
}
