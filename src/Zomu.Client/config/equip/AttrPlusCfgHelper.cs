/*
 * Gives the rune bonus rows the lookups of BaseCfgHelper, adding none.
 */
namespace Zomu.Client.Config;

public class AttrPlusCfgHelper : BaseCfgHelper<AttrPlusCfgHelper, AttrPlusCfg>;
