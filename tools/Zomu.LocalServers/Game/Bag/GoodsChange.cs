namespace Zomu.LocalServers.Game;

/// <summary>One goods id changed by a bag operation: its new total, the change, and whether the role did not hold it before.</summary>
public readonly record struct GoodsChange(int Id, int Total, long Delta, bool New, int WayType);
