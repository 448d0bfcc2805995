namespace Zomu.Client.Config;

/// <summary>A row class with the camp cells that no lookup loads; the camp table is read as <see cref="CampJumpCfg"/>.</summary>
public class CampCfg : CampJumpCfg;
