namespace Zomu.Client.Config;

public class NewSignInCfgHelper : BaseCfgHelper<NewSignInCfgHelper, NewSignInCfg>
{
    public NewSignInCfg? GetOneCfg(int id) => GetCfg(id);

    /// <summary>The card days of a month, file order; none for month 0.</summary>
    public List<NewSignInCfg>? GetAllConCfg(int month) =>
        month == 0 ? null : cfgList.Where(r => r.type == month && r.cardId != 0).ToList();
}
