/*
 * Gives tests a card row whose numbers they choose, so the values that ICardCfg derives can be
 * worked out without loading a table. A test creates a row, assigns the public fields it cares
 * about and then reads the inherited members. Those go through the overrides here, which return
 * the field's value at the moment of the call.
 */
using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

/// <summary>A card-like row whose every accessor the test sets, to reach the shared derived values directly.</summary>
internal sealed class UnitRow : ICardCfg
{
    public int level, quality, mp, patk, matk, movement, speed, eva, critical, pdef, mdef;
    public long hp;
    public int attack, active, merge, super_, spirit1, spirit2, spirit3, passive1, passive2;
    /// <summary>
    /// These start as empty text, not null, so a row on which a test sets no fetters still hands
    /// out a string.
    /// </summary>
    public string fetters1 = "", fetters2 = "";

    public override int Id() => 1;
    public override string _Name() => "unit";
    public override int Level() => level;
    public override int Quality() => quality;
    /// <summary>
    /// Accessors without a field behind them, such as this one, return a constant; a test that
    /// needs another value has to add a field first.
    /// </summary>
    public override int Career() => 0;
    public override IReadOnlyList<int> AI() => Array.Empty<int>();
    public override int Element() => 0;
    public override int Element2() => 0;
    public override int Pokedex() => 0;
    public override long Hp() => hp;
    public override int Mp() => mp;
    public override int Sp() => 0;
    public override int Patk() => patk;
    public override int Matk() => matk;
    public override int Rate() => 0;
    public override int Movement() => movement;
    public override float Jump() => 1f;
    public override int Speed() => speed;
    public override string Fetters1() => fetters1;
    public override string Fetters2() => fetters2;
    public override int ResistCritical() => 0;
    public override int Hit() => 0;
    public override int Eva() => eva;
    public override int Critical() => critical;
    public override int Pdef() => pdef;
    public override int Mdef() => mdef;
    public override int AttackSkill() => attack;
    public override int ActiveSkill() => active;
    public override int MergeSkill() => merge;
    public override int SuperSkill() => super_;
    public override int ActiveSpiritSkill() => spirit1;
    public override int ActiveSpiritSkill2() => spirit2;
    public override int PassiveSpiritSkill() => passive1;
    public override int PassiveSpiritSkill2() => passive2;
    public override int ActiveSpiritSkill3() => spirit3;
    public override string Model() => "";
    public override string Icon() => "";
    public override string HalfBody() => "";
}
