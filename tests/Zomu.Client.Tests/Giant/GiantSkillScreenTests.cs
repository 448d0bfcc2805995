using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Giant;
using Zomu.Client.Tests.Cards;
using Zomu.Client.Tests.Config;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Giant;

/// <summary>The skill choice bound to its layout, for a giant whose main pilots are of careers 1 and 3 and who has no copilots.</summary>
[Collection("EngineLog")]
public sealed class GiantSkillScreenTests
{
    private const string Layout = "UI_WorldBoss/UI_SelectSkill";

    // slot s offers 1000 + 10 s + c for career c, but the attack slot has no skill for career 2
    private static string Choices =>
        string.Join("|", Enumerable.Range(0, 6).Select(s => string.Join(",", Enumerable.Range(1, 6).Select(c => s == 0 && c == 2 ? 0 : 1000 + 10 * s + c))));

    private static UIGiantSkillPanel Bound(EngineHost host)
    {
        _ = host;
        ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        UIPalette.Install();
        var json = File.ReadAllText(Path.Combine(ContentFiles.ConfigFolder, "..", "ui", Layout + ".json"));
        var view = EngineObject.Instantiate(ViewLayout.Parse(json, Layout)!);
        var panel = view.AddComponent<UIGiantSkillPanel>();
        panel.InitPanelProperty();
        panel.OnBindPanelElements();
        panel.OnShowPanel();
        return panel;
    }

    [Fact]
    public void Careers_no_pilot_has_are_locked_a_side_without_pilots_selects_nothing_and_keeps_its_skills()
    {
        using var scope = new CardScope();
        scope.Tables.Rows("GiantCfg", RowText.Of<GiantCfg>(("id", 9), ("monsterId", 1020), ("selectSkillId", Choices)));
        scope.Tables.Reload(GiantCfgHelper.instance.ReloadConfig);
        CardScope.Cards.SetCardData([CardScope.Card(1, career: ECareerType.Sword), CardScope.Card(3, career: ECareerType.Cane)]);
        static SkillSlotRecord Skill(int id) => new() { id = id, level = 1 };
        UIGiantDataMgr.instance.CurrentGiant = new GiantRecord
        {
            id = 70,
            _baseId = 9,
            mainDriver = [1, 3],
            _attackSkillSVo = Skill(1001),
            _activeSkillSVo = Skill(1013),
            _superSkillSVo = Skill(1021),
            _activeSpiritSkillSVo1 = Skill(1031),
            _activeSpiritSkillSVo2 = Skill(1044),
            _activeSpiritSkillSVo3 = Skill(1056),
        };
        var host = new EngineHost(new HeadlessClock());
        try
        {
            var panel = Bound(host);
            for (var slot = 0; slot < 6; slot++)
            {
                for (var j = 0; j < 6; j++)
                {
                    var open = slot < 3 && j is 0 or 2;
                    Assert.True(open != panel.IsLocked(slot, j), $"slot {slot}, career {j + 1}");
                }
            }
            // the main pilots' rows mark the giant's skills; the copilots' rows mark nothing
            int SelectedAt(int slot) => Enumerable.Range(0, 6).Where(j => panel.IsSelected(slot, j)).DefaultIfEmpty(-1).Single();
            Assert.Equal([0, 2, 0, -1, -1, -1], Enumerable.Range(0, 6).Select(SelectedAt));

            // the copilots' slots send the skills they hold, never 0
            Assert.Equal([1001, 1013, 1021, 1031, 1044, 1056], Enumerable.Range(0, 6).Select(panel.Choice));

            // an alternative of id 0 leaves the choice; another becomes it
            panel.AttackGroup!.Change(1);
            Assert.Equal(1001, panel._attackSkillSVo);
            panel.AttackGroup.Change(2);
            Assert.Equal(1003, panel._attackSkillSVo);
        }
        finally
        {
            UIGiantDataMgr.instance.CurrentGiant = null;
            host.Quit();
        }
    }
}
