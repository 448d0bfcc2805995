namespace Zomu.Client.Config;

public class CityAdvertCfgHelper : BaseCfgHelper<CityAdvertCfgHelper, CityAdvertCfg>
{
    private IReadOnlyList<CityAdvertCfg>? mList_canShow;

    /// <summary>
    /// The adverts their rules allow, file order, asked once and kept until a logout. The date windows
    /// are the callers' to test.
    /// </summary>
    public IReadOnlyList<CityAdvertCfg> GetCanShowCfg() =>
        mList_canShow ??= cfgList.Where(CanShow).ToList().AsReadOnly();

    /// <summary>Forgets the allowed adverts, so the next request asks the rules again; the table stays.</summary>
    public override void Dispose() => mList_canShow = null;

    /// <summary>A rule that fails hides its advert; the others still show.</summary>
    private static bool CanShow(CityAdvertCfg advert)
    {
        try
        {
            return AdvertCheckerFactory.GetChecker(advert.id).CanShow();
        }
        catch (Exception e)
        {
            OutLog.LogException(e);
            return false;
        }
    }
}
