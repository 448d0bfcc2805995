namespace Zomu.Client.City;

/// <summary>
/// The panels that open by themselves over the hub (the opening adverts, the seven-day event, the monthly sign-in,
/// the limited offers) take turns here: one is open at a time, the next opens only once it has closed, and none
/// opens while the player has a screen, a popup or a dialog of their own over the hub, during a guide or in a battle;
/// what waits opens when the player is back on the bare hub. Each opener still decides by its own rule whether its
/// panel is due; this only decides when.
/// </summary>
public sealed class CityPopupQueue : PureSingletonForcible<CityPopupQueue>
{
    private readonly List<(EPanelID id, PanelData? data, int key)> _waiting = new();
    private readonly Handler _tick;
    private EPanelID _current = EPanelID.Invaild;
    private int _currentKey;
    private bool _opening;

    public CityPopupQueue() => _tick = Tick;

    /// <summary>The popup this queue opened and that is still up; <see cref="EPanelID.Invaild"/> when none is.</summary>
    public EPanelID Current => _current;

    /// <summary>The popups waiting for their turn, first in line first.</summary>
    public IEnumerable<EPanelID> Waiting => _waiting.Select(w => w.id);

    /// <summary>
    /// Puts a popup in line. <paramref name="key"/> tells apart two of one panel that may both be due (two offers);
    /// one already in line under the same id and key takes the newer data and keeps its place, and the one that is up
    /// takes it at once, as a second push of the same offer would refresh it.
    /// </summary>
    public void Offer(EPanelID id, PanelData? data = null, int key = 0)
    {
        if (_current == id && _currentKey == key && UIManager.Instance?.IsOnShowing(id) == true)
        {
            MessageCenter.PostMessage(EMessage.Open_View, id, data);
            return;
        }
        var i = _waiting.FindIndex(w => w.id == id && w.key == key);
        if (i >= 0) _waiting[i] = (id, data, key);
        else _waiting.Add((id, data, key));
        // checked every frame while something waits or is up: the popups and the player's screens close by many ways
        TimerManager.instance.DoFrameLoop(1, _tick, true);
        Tick();
    }

    /// <summary>The bare hub: shown, nothing of the player's over it, no guide leading and no battle.</summary>
    private static bool HubIsFree(UIManager ui) =>
        ui.IsOnShowing(EPanelID.MainCity) && ui.GetCurrentShownPanel() == null && !BattleDataMgr.IsBattleScene
        && !UIGuidePlayMgr.instance.IsGuidePlaying
        && !ui.AnyShownIn(UIPanelType.First, UIPanelType.Secondary, UIPanelType.Tertiary, UIPanelType.Guide, UIPanelType.Waiting, UIPanelType.Dialog);

    private void Tick()
    {
        var ui = UIManager.Instance;
        // a popup's own showing may put another in line; that one waits for the next frame
        if (ui == null || _opening) return;
        if (_current != EPanelID.Invaild)
        {
            if (ui.IsOnShowing(_current)) return;
            _current = EPanelID.Invaild;
        }
        while (_waiting.Count > 0 && HubIsFree(ui))
        {
            var (id, data, key) = _waiting[0];
            _waiting.RemoveAt(0);
            _opening = true;
            try
            {
                MessageCenter.PostMessage(EMessage.Open_View, id, data);
            }
            finally
            {
                _opening = false;
            }
            // its own gate said no (a closed feature, an offer without data): the next one's turn
            if (!ui.IsOnShowing(id)) continue;
            _current = id;
            _currentKey = key;
            return;
        }
        if (_waiting.Count == 0) TimerManager.instance.RemoveHandler(_tick);
    }

    public override void Dispose()
    {
        TimerManager.instance.RemoveHandler(_tick);
        _waiting.Clear();
        _current = EPanelID.Invaild;
        base.Dispose();
    }
}
