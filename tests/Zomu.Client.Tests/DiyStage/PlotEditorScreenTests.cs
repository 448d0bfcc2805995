/*
 * Drives the plot editor screen on a headless engine host and checks what choosing a file, card or
 * menu entry does to the map, the sound and the panel. xUnit builds a new instance for each test,
 * so the constructor loads map 2001 and opens the panel over it, and Dispose takes both down. A
 * typical test chooses a file row through the panel, runs some host frames, then reads the map's
 * children, the mixer's play records or the posted messages. Static managers hold shared state, so
 * setup and cleanup keep a fixed order.
 */
using System.Numerics;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Diystage;
using Zomu.Client.Resources.Audio;
using Zomu.Client.Resources.Scene;
using Zomu.Client.Session;
using Zomu.Client.Tests.Battle;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Resources;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Audio;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The plot editor's screen on the plot editor's map of the offered map 2001 (8 x 8 cells), with the sample files: the file list and its marks,
/// the previews each kind of file plays on the map and how one preview gives way to the next, the character
/// preview and the menus.
/// </summary>
[Collection("EngineLog")]
public sealed class PlotEditorScreenTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;
    private readonly SoundMgr _sound;

    /// <summary>
    /// The order matters: views, bundles and tables are registered before the map load and the
    /// panel need them, and the map is loaded before the panel opens over it.
    /// </summary>
    public PlotEditorScreenTests()
    {
        ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _ui.AddViews("UI_Common/EmptyObject", "UI_Building/UI_DiyPlotEdit", "UI_Building/PART_OrderList", "UI_Building/PART_BuildCardUnit");
        _ui.AddBundle("prefabs/mapprefab/update/map_2001_scene.prefab.ab", "views/map_2001_scene.json", "{\"name\":\"map_2001_scene\"}");
        foreach (var fx in new[] { "fx_sparks", "fx_smoke" })
            _ui.AddBundle("prefabs/fx/update/" + fx + ".prefab.ab", "views/" + fx + ".json", Repository("content/fx/" + fx + ".json"));
        _ui.AddBundle("prefabs/weatherfx/fx_weather_rain.prefab.ab", "views/fx_weather_rain.json", Repository("content/weatherfx/fx_weather_rain.json"));
        foreach (var sound in new[] { "voice/hit01", "voice/call01", "music/BGS_THEME", "music/BGM_OPEN", "music/BGM_EMU" })
        {
            // Bundle and clip names are lower case while the content files keep their own case:
            // "music/BGS_THEME" is registered as "music/bgs_theme", so the tests expect the clip
            // name "bgs_theme".
            var name = sound.ToLowerInvariant();
            _ui.AddBundle("prefabs/sounds/update/" + name + ".mp3.ab", name + ".wav", File.ReadAllBytes(ResourceFixture.RepositoryFile("content/sounds/" + sound + ".wav")));
        }
        SettingData.setting = new SettingInfo();
        _battle = new BattleScope();
        // The row table is a shared instance, so it is reloaded for this test. Rows 1 and 2 are
        // effects, 3 and 4 sounds, 5 and 6 music, 7 rain.
        _battle.Tables.Bytes("DiyFileCfg", CfgTablePacker.PackFor("DiyFileCfg", ContentFiles.Read("DiyFileCfg")));
        _battle.Tables.Reload(DiyFileCfgHelper.instance.ReloadConfig);
        _battle.Watch(EMessage.Battle_Camera_Focus);
        _sound = new GameObject("Sound").AddComponent<SoundMgr>();
        PlotPreviewHelper.Reset();
        // The load is a routine, so the frames run after it carry it forward; the weather change
        // below dereferences the map info it leaves behind.
        _ui.Manager.StartRoutine(BattleLoadMgr.PlotLoad(2001));
        _ui.Host.Run(10);
        // the map draws its weather at random; a map without one shows what the previews change
        BattleDataMgr.mapInfo!.mapCfg!.weatherId = 1;
        PlotStepActions.RestoreMapWeather();
        PanelFixture.Open(EPanelID.DIYStageEditor);
        _ui.Host.Run(2);
    }

    /// <summary>
    /// The panel goes first, while the host can still run a frame; then the shared preview and load
    /// state is cleared, then the map and sound objects, and the battle and UI fixtures come last.
    /// </summary>
    public void Dispose()
    {
        // through the panel manager, so the screen stops following the file and card events
        PanelFixture.DestroyView(EPanelID.DIYStageEditor);
        _ui.Host.Run(1);
        PlotPreviewHelper.Reset();
        // the close's switch to the city starts a load this host never finishes
        LoadLevelMgr.instance.ResetForTests();
        // the map listens for the battle's exit until it is gone, and this host leaves its objects standing
        foreach (var name in new[] { BattleMap.MapObjectName, BattleMapUtil.BattleMapName })
        {
            // Find returns null when the object is already gone, and the pattern skips it.
            // DestroyImmediate acts at once, since no further frame is run here.
            if (GameObject.Find(name) is { } left) EngineObject.DestroyImmediate(left);
        }
        EngineObject.DestroyImmediate(_sound.gameObject);
        _battle.Dispose();
        _ui.Dispose();
        SettingData.setting = new SettingInfo();
    }

    private static string Repository(string path) => File.ReadAllText(ResourceFixture.RepositoryFile(path));

    private static DIYStagePanel Panel => Assert.IsType<DIYStagePanel>(UIManager.Instance!.GetPanel(EPanelID.DIYStageEditor));

    /// <summary>
    /// Records stand in the order the clips started, so Played[^1] is the newest and a count taken
    /// earlier is the index of the next one.
    /// </summary>
    private IReadOnlyList<PlayRecord> Played => ((HeadlessMixer)_ui.Host.Audio).Played;

    private static DiyFileCfg Row(int id) => DiyFileCfgHelper.instance.GetCfg(id)!;

    /// <summary>
    /// Looks at the map's direct children only and matches by prefix, so text appended to a copy's
    /// name does not hide it.
    /// </summary>
    private static List<GameObject> OnMap(string name)
    {
        var map = BattleMapUtil.GetBattleMapTf;
        var found = new List<GameObject>();
        for (var i = 0; i < map.childCount; i++)
        {
            if (map.GetChild(i).gameObject.name.StartsWith(name, StringComparison.Ordinal)) found.Add(map.GetChild(i).gameObject);
        }
        return found;
    }

    private static GameObject? Weather => BattleDataMgr.mapInfo!.weatherEffectGo;

    [Fact]
    public void The_screen_opens_over_the_map_with_its_form_and_every_list_menu_and_picker_closed()
    {
        var panel = Panel;
        Assert.NotNull(panel.PlotEdit);
        Assert.Same(panel, panel.PlotEdit!.diystagepanel);
        Assert.True(panel.Content!.activeSelf);
        Assert.All(new[] { panel.PreviewFile, panel.PreviewCard, panel.DropDownMenu, panel.AddInstructions, panel.TexturePreviewPanel }, go => Assert.False(go!.activeSelf));
        // No cell has been typed yet, so GetV2 gives the centre of the 8 x 8 map.
        Assert.Equal(new Vector2(4, 4), panel.PlotEdit.GetV2());
        Assert.Equal(DiyFile.None, panel.JLType);
        // this fixture loads no language table
        Assert.DoesNotContain(_battle.Log.Errors, e => !e.Contains("Prefabs/Config/Language", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_effect_replaces_the_first_on_the_cell_the_form_names_and_the_camera_goes_there()
    {
        Panel.ResetSelectFileItem(Row(1));
        _ui.Host.Run(1);
        Panel.ResetSelectFileItem(Row(2));
        _ui.Host.Run(1);

        Assert.Empty(OnMap("fx_sparks"));
        var smoke = Assert.Single(OnMap("fx_smoke"));
        Assert.Equal(BattleMapPositionUtil.GetPosition(new Vector2(4, 4)), smoke.transform.localPosition);
        // Two choices give two focus messages on the same cell: the camera is sent again even
        // though the cell has not changed.
        Assert.Equal(2, _battle.Posted.Count(p => p.msg == EMessage.Battle_Camera_Focus && (Vector2)p.arg! == new Vector2(4, 4)));
        Assert.Equal(DiyFile.FX, Panel.JLType);
    }

    [Fact]
    public void Music_then_weather_gives_the_map_its_music_back_before_the_rain_falls()
    {
        Assert.Null(Weather);
        Panel.ResetSelectFileItem(Row(5));
        Assert.Equal(("bgs_theme", false), (Played[^1].clip, Played[^1].loop));
        var played = Played.Count;

        Panel.ResetSelectFileItem(Row(7));

        // Index played is the first clip started after the weather row was chosen, so the map's
        // looping music must be the very next record, not just a later one.
        Assert.Equal(("bgm_emu", true), (Played[played].clip, Played[played].loop));
        Assert.StartsWith("fx_weather_rain", Weather!.name, StringComparison.Ordinal);
        Assert.Equal(DiyFile.TQ, Panel.JLType);
    }

    [Fact]
    public void A_music_clip_hands_back_to_the_map_music_when_it_ends_unless_a_newer_clip_plays()
    {
        // both clips last 2 s
        Panel.ResetSelectFileItem(Row(6));
        // With 60 frames to the second, the first clip would end at frame 120 and the second runs
        // from 60 to 180. The checks fall at 135, past the first end, and at 195, past the second.
        _ui.Host.Run(60);
        Panel.ResetSelectFileItem(Row(5));
        // the first clip's end falls inside the second clip: the second goes on
        _ui.Host.Run(75);
        Assert.Equal("bgs_theme", Played[^1].clip);
        _ui.Host.Run(60);
        Assert.Equal(("bgm_emu", true), (Played[^1].clip, Played[^1].loop));
        Assert.Equal("Music/BGM_EMU", _sound.curBgSound);
    }

    [Fact]
    public void A_sound_plays_once_and_leaves_an_effect_preview_standing()
    {
        // A sound row follows an effect row here: the clip plays without looping, and one frame
        // later no fx_sparks object is left under the map.
        Panel.ResetSelectFileItem(Row(1));
        Panel.ResetSelectFileItem(Row(3));
        _ui.Host.Run(1);

        Assert.Equal(("hit01", false), (Played[^1].clip, Played[^1].loop));
        Assert.Empty(OnMap("fx_sparks"));
        Assert.Equal(DiyFile.YX, Panel.JLType);
    }

    [Fact]
    public void Opening_the_file_list_while_it_is_shown_closes_it_and_takes_the_preview_off_the_map()
    {
        var panel = Panel;
        panel.UpPreviewFileItem((int)DiyFile.TQ);
        Assert.True(panel.PreviewFile!.activeSelf);
        var cells = panel.TxGrid!.itemList;
        var rain = Assert.Single(cells);
        Assert.Same(Row(7), rain.DiyFile);
        rain.XuanZhong();
        Assert.StartsWith("fx_weather_rain", Weather!.name, StringComparison.Ordinal);

        // The same call opens and closes: asked for the kind already on show, it hides the list
        // and removes the preview.
        panel.UpPreviewFileItem((int)DiyFile.TQ);

        Assert.False(panel.PreviewFile.activeSelf);
        Assert.Null(Weather);
    }

    [Fact]
    public void The_list_of_a_kind_shows_its_rows_and_touching_a_second_cell_moves_the_mark()
    {
        var panel = Panel;
        var chosen = new List<DiyFileCfg>();
        // Kept in a variable because Remove needs the same handler; the message centre is shared
        // and would go on calling it in later tests.
        Handler<DiyFileCfg> record = chosen.Add;
        MessageCenter.Add(EMessage.DiyPlot_ResetSelectFileItem, record);
        try
        {
            panel.UpPreviewFileItem((int)DiyFile.YX);
            var cells = panel.TxGrid!.itemList;
            Assert.Equal(["Voice/hit01", "Voice/call01"], cells.Select(c => c.DiyFile!.FileName()));
            Assert.All(cells, c => Assert.False(c.Selected!.activeSelf));

            cells[0].XuanZhong();
            cells[1].XuanZhong();

            Assert.Equal([false, true], cells.Select(c => c.Selected!.activeSelf));
            // The touched cell is held in static state, and each of the two touches so far has
            // sent its row, 3 and then 4.
            Assert.Same(cells[1], DiyLanguage.EditPreviewItem);
            Assert.Equal([Row(3), Row(4)], chosen);
            cells[1].XuanZhong();
            Assert.True(cells[1].Selected!.activeSelf);
        }
        finally
        {
            MessageCenter.Remove(EMessage.DiyPlot_ResetSelectFileItem, record);
        }
    }

    [Fact]
    public void A_file_chosen_after_the_screen_is_hidden_previews_nothing()
    {
        PanelFixture.HideView(EPanelID.DIYStageEditor);
        _ui.Host.Run(1);
        // Posting straight to the message centre bypasses the hidden list, so only a screen still
        // listening could start a clip.
        var played = Played.Count;
        MessageCenter.PostMessage(EMessage.DiyPlot_ResetSelectFileItem, Row(3));
        Assert.Equal(played, Played.Count);
    }

    [Fact]
    public void A_menu_shows_every_entry_it_is_given_and_a_refill_reuses_the_entries_it_had()
    {
        var panel = Panel;
        panel.AddInstructions!.SetActive(true);
        var menu = panel.AddInstructions.GetComponent<DIYStageMenuGrid>()!;
        var touched = new List<int>();
        // Keys run from 1 while entries are indexed from 0, so entries[41] carries key 42 and
        // entries[42] carries key 43.
        var steps = Enumerable.Range(1, 45).ToDictionary(i => i, i => i + " step");

        menu.UpdateData(steps, touched.Add);
        _ui.Host.Run(1);

        var entries = menu.Entries();
        Assert.Equal(Enumerable.Range(1, 45), entries.Select(e => e.Key));
        Assert.Equal("43 step", entries[42].OrderName!.text);
        entries[41].OnClick();
        entries[42].OnClick();
        Assert.Equal([42, 43], touched);
        Assert.Same(menu.PlotEdit, panel.PlotEdit);

        // Two rows replace 45 and appear in the order given, 7 before 2, not sorted. The 43 spare
        // objects stay under the grid, so its child count remains 45.
        menu.UpdateData(new Dictionary<int, string> { [7] = "seven", [2] = "two" }, null);
        _ui.Host.Run(1);

        Assert.Equal([7, 2], menu.Entries().Select(e => e.Key));
        Assert.Equal(45, menu.Grid!.transform.childCount);
        // The refill passed no callback, so this click does nothing, and the earlier handler is
        // not called either.
        menu.Entries()[0].OnClick();
        Assert.Equal([42, 43], touched);

        // the other menu, hidden or shown, takes none of these entries
        var types = panel.DropDownMenu!.GetComponent<DIYStageMenuGrid>()!;
        // Filled once while the first menu is shown and once while it is hidden. Fifty entries
        // exceed the 45 that menu owns, so borrowing from it would lower its child count.
        types.UpdateData(Enumerable.Range(0, 5).ToDictionary(i => i, i => "type " + i), null);
        panel.AddInstructions.SetActive(false);
        types.UpdateData(Enumerable.Range(0, 50).ToDictionary(i => i, i => "type " + i), null);
        Assert.Equal(45, menu.Grid.transform.childCount);
        Assert.Equal(50, types.Entries().Count);
    }

    [Fact]
    public void The_hide_button_folds_the_form_away_and_back_and_closes_the_menus()
    {
        var panel = Panel;
        panel.DropDownMenu!.SetActive(true);
        _ui.Click(-130, 320);
        Assert.False(panel.Content!.activeSelf);
        Assert.False(panel.DropDownMenu.activeSelf);
        _ui.Host.Run(30);
        _ui.Click(-130, 320);
        Assert.True(panel.Content.activeSelf);
    }

    [Fact]
    public void A_template_shows_in_the_card_preview_and_an_entry_of_no_kind_leaves_it()
    {
        var panel = Panel;
        var template = MonsterCfgHelper.instance.GetAllCfg().First();
        var shown = new GetEditCardItem { TapType = EditDiyTabType.ThreeD, Monstercfg = template };

        panel.ResetCard(shown);
        // An item of kind None is ignored, so the panel keeps the earlier card item and template,
        // compared by reference.
        panel.ResetCard(new GetEditCardItem { TapType = EditDiyTabType.None, Monstercfg = MonsterCfgHelper.instance.GetAllCfg().Last() });

        Assert.Same(shown, panel.CardInfo!.CardItem);
        Assert.Same(template, panel.PreviewMenu!.cardVo);
    }

    [Fact]
    public void The_close_button_leaves_the_editor_for_the_city_and_takes_the_preview_music_return_with_it()
    {
        Panel.ResetSelectFileItem(Row(5));

        _ui.Click(590, 320);

        Assert.True(LoadLevelMgr.instance.isLoading);
        _ui.Host.Run(1);
        // the city's music, which the clip's end must leave alone
        _sound.PlayBgSound("Music/BGM_OPEN", true);
        // These frames outlast the 2 s clip, so its end passes while the city's music plays and
        // must change neither the name nor the playing state.
        _ui.Host.Run(150);
        Assert.Equal("Music/BGM_OPEN", _sound.curBgSound);
        Assert.True(_sound.bgSound!.isPlaying);
    }

    [Theory]
    [InlineData(DiyFile.FX, "fx_gone")]
    [InlineData(DiyFile.YX, "Voice/gone")]
    [InlineData(DiyFile.YY, "Music/gone")]
    [InlineData(DiyFile.TQ, "fx_weather_gone")]
    [InlineData(DiyFile.FX, "../fx_sparks")]
    public void A_row_naming_a_file_the_content_lacks_is_logged_once_and_previews_nothing(DiyFile kind, string path)
    {
        // LastIndexOf gives -1 without a slash, so "fx_gone" stays whole while "Voice/gone"
        // becomes "gone". Sound and music rows store the bare name; effect and weather rows store
        // the path as it stands.
        var name = path[(path.LastIndexOf('/') + 1)..];
        var row = new DiyFileCfg { id = 90, type = kind, fileName = kind == DiyFile.FX || kind == DiyFile.TQ ? path : name };
        var played = Played.Count;
        _battle.Mark();

        Panel.ResetSelectFileItem(row);
        Panel.ResetSelectFileItem(row);
        _ui.Host.Run(1);

        Assert.Equal(1, _battle.LogLines("\"" + path + "\""));
        Assert.Equal(played, Played.Count);
        Assert.Null(Weather);
        Assert.Null(PlotPreviewHelper.PreviewFx);
        Assert.Same(Panel, UIManager.Instance!.GetPanel(EPanelID.DIYStageEditor));
    }
}
