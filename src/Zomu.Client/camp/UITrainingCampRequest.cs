using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>Senders of the training camp module; each shows the wait spinner, which the module's every frame closes.</summary>
public static class UITrainingCampRequest
{
    /// <summary>The way into the camp: the reply opens it.</summary>
    public static void GetTrainInfo() => Send(UITrainingCampCmd.GET_TRAIN_INFO, null);

    /// <summary>The camp's fighters become these cards.</summary>
    public static void SetBattleCards(List<long> cardIds) =>
        Send(UITrainingCampCmd.SET_BATTLE_CARDS, new UITrainingCampRecords.SetBattleCardsArgs { cardIds = cardIds });

    public static void Battle(int index)
    {
        GameAnalytics.OnMissionBegin(string.Format(CultureInfo.InvariantCulture, "训练营{0}波", index));
        Send(UITrainingCampCmd.BATTLE, new UITrainingCampRecords.BattleArgs { index = index });
    }

    public static void OpenBox(int trainIndex) => Send(UITrainingCampCmd.OPEN_BOX, new UITrainingCampRecords.OpenBoxArgs { trainIndex = trainIndex });

    public static void ResetTrain() => Send(UITrainingCampCmd.RESET_TRAIN, null);

    public static void UseGoods(long cardId, int itemId) =>
        Send(UITrainingCampCmd.USE_ITEM, new UITrainingCampRecords.UseGoodsArgs { cardId = cardId, itemId = itemId, num = 1 });

    public static void Sweep() => Send(UITrainingCampCmd.SWEEP_SETCION, null);

    public static void GetAllReward() => Send(UITrainingCampCmd.OPEN_BOX_ALL, null);

    private static void Send(UITrainingCampCmd cmd, object? body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.TRAINING_CAMP, (int)cmd, body, false);
    }
}
