namespace Zomu.Client.Battle.Session;

/// <summary>Where the battle session stands, as the reconnection reads it.</summary>
public static class HBattleDataMgr
{
    /// <summary>The battle scene is loaded.</summary>
    public static bool IsBattleScene;

    /// <summary>A battle is running in it.</summary>
    public static bool IsBattleing;

    private static bool _actorActive;

    /// <summary>Set to false, ends the acting card's action on the client.</summary>
    public static bool actorActive
    {
        get => _actorActive;
        set
        {
            _actorActive = value;
            if (!value) MessageCenter.PostMessage(EMessage.Battle_Actor_Action_End);
        }
    }
}
