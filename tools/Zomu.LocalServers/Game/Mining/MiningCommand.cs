namespace Zomu.LocalServers.Game;

/// <summary>The mining module's commands: requests from 1, the push from 10001.</summary>
public enum MiningCommand
{
    GetMiningInfo = 1,
    Mining = 2,
    CancelMining = 3,
    BuyBomb = 4,
    ResetMining = 5,
    AttackBoss = 6,
    SweepMining = 7,
    GetSweepReward = 8,
    GetMiningReward = 9,
    BuyMiningPower = 10,
    BuyMiningSweep = 11,
    ExplodeBoss = 12,
    MiningSpeedUp = 13,
    PushKilledBoss = 10001,
}
