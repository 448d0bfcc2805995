namespace Zomu.Client.Pve;

/// <summary>Receiver of the training camp module; so far the camp's state, whose reply opens the camp.</summary>
[ReceptionOf(ENetModule.TRAINING_CAMP)]
public sealed class UITrainingCampReception : NetBaseReception<UITrainingCampReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((UITrainingCampCmd)mCmd)
        {
            case UITrainingCampCmd.GET_TRAIN_INFO:
                // the camp shows whatever the reply says; its result is not a gate
                BatchReply.HideWaiting(mCmd);
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.TrainingCamp);
                break;
        }
    }
}
