namespace Zomu.LocalServers.Game;

/// <summary>The end record's parameters; a record with no fields, sent as an empty object.</summary>
public sealed class BattleEndParamRecord;
