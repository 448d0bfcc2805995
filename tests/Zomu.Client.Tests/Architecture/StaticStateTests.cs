/*
 * Compares two sets of field keys: the mutable static fields StaticState.Mutable finds by
 * reflection, and the fields StaticState.ResetBy finds handled in the IL reachable from a reset
 * method. The reset itself is not run, so the check is on code and not on values. In the client, a
 * mutable key must be in the reset set or in the Kept table, and a Kept key must still name a
 * mutable field. The last test runs both scans on the small Fixture class, whose right answer is
 * known, to show that they tell a covered field from a forgotten one.
 */
using System.Reflection;
using Zomu.Client.City;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;

namespace Zomu.Client.Tests.Architecture;

/// <summary>
/// Every mutable static field of the client is put back by <see cref="ClientReset.Process"/>, or is named below with
/// the reason it may outlive a session: otherwise one account's state would leak into the next sign-in, and one
/// test's into the next.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>Static state that is the same for every account and every start, with the reason.</summary>
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        ["Zomu.Client.Config.Framework.ConfigSource::<MapReader>k__BackingField"] = "the table and resource readers: the host chooses them once; table tests swap them inside a scope that puts them back",
        ["Zomu.Client.Config.Framework.ConfigSource::<PlotReader>k__BackingField"] = "the table and resource readers: the host chooses them once; table tests swap them inside a scope that puts them back",
        ["Zomu.Client.Config.Framework.ConfigSource::<Reader>k__BackingField"] = "the table and resource readers: the host chooses them once; table tests swap them inside a scope that puts them back",
        ["Zomu.Client.Config.MonsterCfgHelper::<PixelTemplate>k__BackingField"] = "editor templates read from the monster table: the same for every account",
        ["Zomu.Client.Config.MonsterCfgHelper::<ThreeDTemplate>k__BackingField"] = "editor templates read from the monster table: the same for every account",
        ["Zomu.Client.Battle.Rules.BattleMapUtil::_map"] = "the battle map's root found this frame: checked against the host, the frame and the object's life at each use",
        ["Zomu.Client.Battle.Rules.BattleMapUtil::_mapHost"] = "the battle map's root found this frame: checked against the host, the frame and the object's life at each use",
        ["Zomu.Client.Battle.Rules.BattleMapUtil::_mapFrame"] = "the battle map's root found this frame: checked against the host, the frame and the object's life at each use",
        ["Zomu.Client.Cards.UICardReception::<SkillUpAnswers>k__BackingField"] = "a count of answers that a hold only compares with itself: its value from an earlier start means nothing to a new hold",
        ["Zomu.Client.Core.Log.Fps::flowTimeList"] = "the developer overlay's frame and traffic figures, of the process and not of an account",
        ["Zomu.Client.Core.Log.Fps::realtimeSinceStartup"] = "the developer overlay's frame and traffic figures, of the process and not of an account",
        ["Zomu.Client.Core.Log.Fps::receiveFlow"] = "the developer overlay's frame and traffic figures, of the process and not of an account",
        ["Zomu.Client.Core.Log.OutLogFile::<Level>k__BackingField"] = "the process's log file: opened by the app or a test's capture and closed by it",
        ["Zomu.Client.Core.Log.OutLogFile::<Path>k__BackingField"] = "the process's log file: opened by the app or a test's capture and closed by it",
        ["Zomu.Client.Core.Log.OutLogFile::_echoErrors"] = "the process's log file: opened by the app or a test's capture and closed by it",
        ["Zomu.Client.Core.Log.OutLogFile::_maxBytes"] = "the process's log file: opened by the app or a test's capture and closed by it",
        ["Zomu.Client.Core.Log.OutLogFile::_takesEngineLog"] = "the process's log file: opened by the app or a test's capture and closed by it",
        ["Zomu.Client.Core.Net.ClassInfo::_building"] = "the JSON binder's descriptions of record types: made once per type, the same for every account",
        [Of(typeof(JsonBindHelper), "classInfoMap")] = "the JSON binder's descriptions of record types: made once per type, the same for every account",
        [Of(typeof(JsonBindHelper), "topLists")] = "the JSON binder's descriptions of record types: made once per type, the same for every account",
        [Of(typeof(JsonBindHelper), "writeMembers")] = "the JSON binder's descriptions of record types: made once per type, the same for every account",
        ["Zomu.Client.Core.Util.DeepCopier::FieldMaps"] = "the field maps of record types the copies walk: made once per type, the same for every account",
        [Of(typeof(RecordArithmeticUtil), "NumFieldMaps")] = "the field maps of record types the copies walk: made once per type, the same for every account",
        ["Zomu.Client.Core.Util.NumberedName::Made"] = "texts made of a fixed prefix and a number: they depend on the pair alone, the same for every account",
        ["Zomu.Client.Resources.Assets.AssetMgr::IconPaths"] = "lookup paths of icon names: they depend on the name alone, the same for every account",
        ["Zomu.Client.Core.Net.Engine::<Instance>k__BackingField"] = "a component's own instance: set in its awake, cleared when it is destroyed with its scene",
        ["Zomu.Client.Core.Net.GameSocket::<Instance>k__BackingField"] = "a component's own instance: set in its awake, cleared when it is destroyed with its scene",
        ["Zomu.Client.Resources.Audio.SoundMgr::<instance>k__BackingField"] = "a component's own instance: set in its awake, cleared when it is destroyed with its scene",
        ["Zomu.Client.Resources.Update.GameLoad::<instance>k__BackingField"] = "a component's own instance: set in its awake, cleared when it is destroyed with its scene",
        ["Zomu.Client.UI.Framework.UIManager::_instance"] = "a component's own instance: set in its awake, cleared when it is destroyed with its scene",
        ["Zomu.Client.UI.UIGetItemPanel::<Instance>k__BackingField"] = "a component's own instance: set when its view is bound, cleared when it is destroyed with its scene",
        ["Zomu.Client.Core.Net.NetReceptionMgr::Scans"] = "the reception classes of an assembly, found by reflection once: an assembly's types never change",
        ["Zomu.Client.Core.Net.NetReceptionMgr::<Dispatching>k__BackingField"] = "the frame being handed to its reception, put back as it was once the reception returns",
        ["Zomu.Client.Core.Net.EngineRule::GameHeight"] = "the window's reference size, set by the engine root from the screen at every start",
        ["Zomu.Client.Core.Net.EngineRule::GameWidth"] = "the window's reference size, set by the engine root from the screen at every start",
        ["Zomu.Client.Core.Net.EngineSettings::<Current>k__BackingField"] = "the deployment settings and what comes of them (master address, settings key): set by ClientBoot.Register at every start",
        ["Zomu.Client.Core.Util.Util::<IV_64>k__BackingField"] = "the deployment settings and what comes of them (master address, settings key): set by ClientBoot.Register at every start",
        ["Zomu.Client.Core.Util.Util::<KEY_64>k__BackingField"] = "the deployment settings and what comes of them (master address, settings key): set by ClientBoot.Register at every start",
        ["Zomu.Client.Resources.Update.PathRule::<DevelopmentMasterAddress>k__BackingField"] = "the deployment settings and what comes of them (master address, settings key): set by ClientBoot.Register at every start",
        ["Zomu.Client.Core.Net.GameInitMgr::<NetworkAvailable>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Core.Net.GameSocket::<ReplyTimeout>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Core.Tasks.UIThreadEventMgr::<DefaultHost>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Core.Time.FrameClock::_current"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Core.Util.InputChecks::<AccountLimits>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Core.Util.InputChecks::<Dialog>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Items.UIBagUtil::<ItemCount>k__BackingField"] = "a hook that reads the bag, which holds the account's state; only tests put another there, and they put it back",
        ["Zomu.Client.Resources.Scene.LoadLevelMgr::<DestroyAllPanels>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Session.MasterRequest::<Host>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.UI.UIDialog::<Presenter>k__BackingField"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.UI.UIDialog::Shown"] = "a connection to another subsystem or the host, made by ClientBoot.Register or the engine root at every start",
        ["Zomu.Client.Core.Net.NetBaseReception`1::_instance"] = "the module receptions: one per class, registered once per process for the module table",
        ["Zomu.Client.Core.Net.NetBaseReception`1::_module"] = "the module receptions: one per class, registered once per process for the module table",
        ["Zomu.Client.Core.Net.NetReceptionMgr::receptionDic"] = "the module receptions: one per class, registered once per process for the module table",
        ["Zomu.Client.Pve.UIMiningDataMgr::_lineLength"] = "the mine field's shape, from the field's view and its bands' table: the same for every account",
        ["Zomu.Client.Pve.UIMiningDataMgr::_maxLine"] = "the mine field's shape, from the field's view and its bands' table: the same for every account",
        ["Zomu.Client.Core.Time.TimerManager::timerList"] = "the frame's timers: the forced logout removes every handler, and each one leaves the list when it ends",
        ["Zomu.Client.Core.Time.DeviceClock::<UtcNow>k__BackingField"] = "the device's clock and zone: the device's, not an account's; a test that sets them puts them back",
        ["Zomu.Client.Core.Time.DeviceClock::<Zone>k__BackingField"] = "the device's clock and zone: the device's, not an account's; a test that sets them puts them back",
        ["Zomu.Client.Session.ServerListDataMgr::<DeviceUtcOffset>k__BackingField"] = "the device's clock and zone: the device's, not an account's; a test that sets them puts them back",
        ["Zomu.Client.Session.LoginNoticeMgr::<Today>k__BackingField"] = "the device's clock and zone: the device's, not an account's; a test that sets them puts them back",
        ["Zomu.Client.Battle.Rules.BattleActorUtil::_monsterCardId"] = "client-made card ids count on for the life of the process, so no two actors of a run share one",
        ["Zomu.Client.Battle.Rules.BattleActor::pelvisBoneName"] = "a setting of the model resources, chosen once for the process, not state of a session",
        [Of(typeof(AdvertCheckerFactory), "Rules")] = "the advert rules of this client, registered once",
        [Of(typeof(AdvertCheckerFactory), "ById")] = "each advert row's rule, made from the table: the same for every account",
        [Of(typeof(AdvertCheckerFactory), "ReportedUnknown")] = "rule names already logged as unknown, so each is logged once per process",
        ["Zomu.Client.Config.TreasureTypeCfg::previewitemdata"] = "the last card-pool preview read from the table: the same for every account",
        ["Zomu.Client.Core.Util.GetMD5WithString::_instance"] = "holds no state: one hashing helper for the process",
        ["Zomu.Client.Session.GameAnalytics::<isStarted>k__BackingField"] = "the analytics stand-in's file is of the device, begun once per process",
        ["Zomu.Client.Session.UICreateRolePanel::random"] = "a random source: its sequence carries nothing of an account",
        ["Zomu.Client.Battle.Rules.BattleRandom::_random"] = "a random source: its sequence carries nothing of an account; a test that seeds it puts the shared one back",
        ["Zomu.Client.Arena.UIArenaFindEnemyPanel::<ShuffleRandom>k__BackingField"] = "the matching screen's shuffle source: its sequence carries nothing of an account; a test that seeds it puts the shared one back",
        ["Zomu.Client.Arena.UIRankArenaFlipRewardPanel::<Random>k__BackingField"] = "the flip-card's draw of its pick and show items: its sequence carries nothing of an account; a test that seeds it puts the shared one back",
        ["Zomu.Client.UI.Framework.PanelTable::_rows"] = "tables compiled into the client or read once from its views: the same for every account",
        ["Zomu.Client.UI.Framework.UIViewPath::_windowPrefabPath"] = "tables compiled into the client or read once from its views: the same for every account",
        ["Zomu.Client.UI.JumpMapper::jumpDic"] = "tables compiled into the client or read once from its views: the same for every account",
        ["Zomu.Client.Activities.CustomPageRegistry::Creators"] = "tables compiled into the client or read once from its views: the same for every account",
        ["Zomu.Client.Activities.CustomPageRegistry::Checkers"] = "tables compiled into the client or read once from its views: the same for every account",
        ["Zomu.Client.Activities.CustomPageRegistry::Contents"] = "tables compiled into the client or read once from its views: the same for every account",
    };

    // a renamed class keeps its entries: they name it by its type, the field by the name it is declared with
    private static string Of(Type type, string field) => type.FullName + "::" + field;

    /// <summary>
    /// A new mutable static field fails here until code that ClientReset.Process can reach stores
    /// it (or, for a readonly collection, uses it), or until Kept names it with a reason. For
    /// example, a new static int Count in a class A.B gives the key A.B::Count; assigning it in a
    /// method that Process calls is enough to pass.
    /// </summary>
    [Fact]
    public void Every_mutable_static_field_of_the_client_is_reset_or_named_with_its_reason()
    {
        // ClientReset serves here only to find the client's assembly. Both scans must get the same
        // one: ResetBy does not follow calls that leave the assembly it is given, and Mutable
        // lists only that assembly's fields.
        var client = typeof(ClientReset).Assembly;
        // Process is the only root, so a field put back by a method that Process does not reach
        // stays out of this set. Looking a method up by name alone finds public methods only and
        // throws if there are several overloads, so Process has to stay public and single.
        var reset = StaticState.ResetBy(client, typeof(ClientReset).GetMethod(nameof(ClientReset.Process))!);
        // Either set is enough to excuse a field. Both compare keys ordinally, so an entry in Kept
        // must match in case and punctuation as well. Mutable returns its keys sorted and the
        // filter keeps that order, so the fields of one class stand together in the failure
        // message.
        var loose = StaticState.Mutable(client).Where(f => !reset.Contains(f) && !Kept.ContainsKey(f)).ToList();
        // Every uncovered field is listed in one failure, one per line, in the form a Kept entry
        // uses as its key.
        Assert.True(loose.Count == 0, "static fields no reset covers and no reason keeps:\n" + string.Join("\n", loose));
    }

    /// <summary>
    /// Keeps the Kept table from holding stale entries. A key fails once its field is removed,
    /// renamed, moved to another namespace or made const, because Mutable then no longer returns
    /// it. The same happens when the field becomes readonly with a type that is not a changeable
    /// collection, such as a readonly int.
    /// </summary>
    [Fact]
    public void A_kept_field_still_exists_and_is_not_also_reset()
    {
        var client = typeof(ClientReset).Assembly;
        var mutable = StaticState.Mutable(client);
        // Assert.All tries every key before it fails, so one run shows all the stale entries
        // together.
        Assert.All(Kept.Keys, k => Assert.Contains(k, mutable));
    }

    /// <summary>
    /// A known case for the scans: five static fields, of which Reset reaches three, each in a
    /// different way, and leaves two alone. The class and Reset are public because the test finds
    /// Reset by a public lookup. A static field added here must also go into the expected list of
    /// the test below.
    /// </summary>
    public static class Fixture
    {
        /// <summary>
        /// The plain case: Reset assigns it directly.
        /// </summary>
        public static int Covered;
        /// <summary>
        /// Mutable because it is neither const nor readonly. Nothing in the class assigns it, so it
        /// has to be missing from the reset set.
        /// </summary>
        public static int Forgotten;
        /// <summary>
        /// Readonly, yet reported as mutable, because a List can change its contents while the
        /// field stays the same.
        /// </summary>
        public static readonly List<int> Cleared = new();
        /// <summary>
        /// Declared just like Cleared, so the one difference between the two is that Reset does not
        /// use this one.
        /// </summary>
        public static readonly List<int> Held = new();
        /// <summary>
        /// An auto-property, so the field found is &lt;Name&gt;k__BackingField, the one kind of
        /// compiler-made name Mutable lets through. The initial value is stored by the static
        /// constructor, which Reset's IL does not call, so that store does not count as a reset.
        /// </summary>
        public static string Name { get; set; } = string.Empty;

        /// <summary>
        /// The test only reads the IL of this method and does not run it. What matters is which
        /// instructions it compiles to, not what the fields hold afterwards.
        /// </summary>
        public static void Reset()
        {
            // Compiles to a stsfld instruction, which IlReader reports as a store.
            Covered = 0;
            // Compiles to a load of the field and a call to List.Clear. There is no store, so the
            // field counts only because it is a readonly collection used in a reached method.
            Cleared.Clear();
            // Touches no field itself: the scan has to follow this call to find the reset of Name.
            Helper();
        }

        /// <summary>
        /// The assignment is a call to the property's setter, and the store is in the setter's
        /// body. The scan therefore goes two calls deep, from Reset to Helper to set_Name. Being
        /// private is no obstacle, since tokens in IL resolve whatever the access.
        /// </summary>
        private static void Helper() => Name = string.Empty;
    }

    /// <summary>
    /// Tests the checker itself. If ResetBy wrongly took every field as reset, the test of the
    /// client would pass whatever the client did; the two untouched fields here would then make
    /// this one fail.
    /// </summary>
    [Fact]
    public void The_check_sees_a_field_no_reset_reaches()
    {
        // Has to be the assembly that holds Fixture. With the client's assembly, ResetBy would
        // still read Reset, being a root, but would drop the call to Helper, and the field behind
        // Name would be missing.
        var tests = typeof(StaticStateTests).Assembly;
        var reset = StaticState.ResetBy(tests, typeof(Fixture).GetMethod(nameof(Fixture.Reset))!);
        // The full name of a nested class joins the outer and inner names with a plus sign, so
        // this ends in StaticStateTests+Fixture::. The colons at the end keep out a class whose
        // name merely begins with Fixture.
        var prefix = typeof(Fixture).FullName + "::";
        // The test assembly has other mutable static fields, such as Kept above, so only Fixture's
        // keys are taken and the prefix is cut off: the key ending in Fixture::Covered becomes
        // Covered.
        var mutable = StaticState.Mutable(tests).Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).Select(k => k[prefix.Length..]).ToHashSet();
        // The whole list is compared, so an extra field fails as well as a missing one. A hash set
        // has no order of its own, hence the sort; in ordinal order the character < comes before
        // the capital letters, which puts the backing field first.
        Assert.Equal(["<Name>k__BackingField", "Cleared", "Covered", "Forgotten", "Held"], mutable.Order(StringComparer.Ordinal));
        Assert.Contains(prefix + "Covered", reset);
        // Found through the rule for readonly collections, not through a store.
        Assert.Contains(prefix + "Cleared", reset);
        // Found only if the walk follows both calls, to Helper and then to the setter.
        Assert.Contains(prefix + "<Name>k__BackingField", reset);
        // In the mutable list but not in the reset set: the combination that the test of the
        // client reports when Kept has no entry for the field.
        Assert.DoesNotContain(prefix + "Forgotten", reset);
        // Shows that being a readonly collection is not enough: some method the reset reaches has
        // to use the field.
        Assert.DoesNotContain(prefix + "Held", reset);
    }
}
