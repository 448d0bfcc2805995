namespace Zomu.Client.Config;

public class MainSmallMapCfgHelper : BaseCfgHelper<MainSmallMapCfgHelper, MainSmallMapCfg>
{
    private IReadOnlyList<MainSmallMapCfg>? mList_canShow;

    /// <summary>
    /// The adverts their rules allow, file order, asked once and kept until a logout. The date windows
    /// are the callers' to test.
    /// </summary>
    public IReadOnlyList<MainSmallMapCfg> GetCanShowCfg() =>
        mList_canShow ??= cfgList.Where(CanShow).ToList().AsReadOnly();

    /// <summary>Forgets the allowed adverts, so the next request asks the rules again; the table stays.</summary>
    public override void Dispose() => mList_canShow = null;

    /// <summary>A rule that fails hides its advert; the others still show.</summary>
    private static bool CanShow(MainSmallMapCfg advert)
    {
        try
        {
            return AdvCheckerFactory.GetChecker(advert.id).CanShow();
        }
        catch (Exception e)
        {
            OutLog.LogException(e);
            return false;
        }
    }
}
