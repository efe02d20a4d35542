using Kolvane.Core;

/// <summary>The player's tuning: health and damage by level, lives and pickup yields by skill level.</summary>
public class PlayerData : CharacterData
{
    private static readonly SharedAsset<PlayerData> _instance = new("PlayerData");

    private int lifeCount = 3;
    private int lifePerLevel = 1;
    // Amount of time to add on hourglass pickup.
    private float hourGlassPickupTime = 8f;
    private float hourGlassPerLevel = 2f;
    // Amount of throwing stars to add on star pickup.
    private int starPickupCount = 3;
    private int starPickupPerLevel = 3;
    // Amount of gold to add on treasure pickup.
    private int treasurePickupGoldCount = 250;

    public static PlayerData? Instance => _instance.Get();

    public int LifeCount(int level) => lifeCount + level * lifePerLevel;

    public float HourglassPickupTime(int level) => hourGlassPickupTime + hourGlassPerLevel * level;

    public int StarPickupCount(int level) => starPickupCount + level * starPickupPerLevel;

    public int TreasurePickupGoldCount => treasurePickupGoldCount;
}
