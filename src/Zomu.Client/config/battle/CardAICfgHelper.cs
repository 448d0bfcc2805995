/*
 * Serves the battle AI plans with only the inherited lookups.
 */
namespace Zomu.Client.Config;

public class CardAICfgHelper : BaseCfgHelper<CardAICfgHelper, CardAICfg>;
