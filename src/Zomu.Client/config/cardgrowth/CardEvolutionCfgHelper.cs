/*
 * Closes the generic BaseCfgHelper over CardEvolutionCfg rows, adding no lookups.
 */
namespace Zomu.Client.Config;

public class CardEvolutionCfgHelper : BaseCfgHelper<CardEvolutionCfgHelper, CardEvolutionCfg>;
