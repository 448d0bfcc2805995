namespace Zomu.Client.Battle.Session;

/// <summary>Parameters of a battle end; the server sends none so far.</summary>
public class BattleEndParamRecord;
