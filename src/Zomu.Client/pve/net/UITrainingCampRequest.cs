namespace Zomu.Client.Pve;

/// <summary>Senders of the training camp module.</summary>
public static class UITrainingCampRequest
{
    public static void GetTrainInfo()
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TRAINING_CAMP, (int)UITrainingCampCmd.GET_TRAIN_INFO, null, false);
    }
}
