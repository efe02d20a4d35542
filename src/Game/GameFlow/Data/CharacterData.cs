/*
 * Turns a level into maximum health and damage ranges by a linear formula, base plus level times
 * growth, so level 0 yields the base values.
 */
using Kolvane.Engine.Core;

/// <summary>Health and damage of a character kind by level. All arithmetic is plain 32-bit, without clamping.</summary>
public abstract class CharacterData : DataAsset
{
    private int _baseHealth = 100;
    private int _healthPerLevel = 50;
    private RangedInteger _baseMeleeDamage = new(0, 0);
    private RangedInteger _meleeDamagePerLevel = new(0, 0);
    private RangedInteger _baseRangedDamage = new(0, 0);
    private RangedInteger _rangedDamagePerLevel = new(0, 0);

    public virtual int MaxHealth(int level) => _baseHealth + level * _healthPerLevel;

    public virtual RangedInteger MeleeDamage(int level) => AtLevel(_baseMeleeDamage, _meleeDamagePerLevel, level);

    public virtual RangedInteger RangedDamage(int level) => AtLevel(_baseRangedDamage, _rangedDamagePerLevel, level);

    /// <summary>
    /// Each end grows on its own, so the spread can change with level: base 10 - 20 with growth 1 -
    /// 3 gives 12 - 26 at level 2.
    /// </summary>
    private static RangedInteger AtLevel(RangedInteger baseRange, RangedInteger perLevel, int level) =>
        new(baseRange.min + level * perLevel.min, baseRange.max + level * perLevel.max);
}
