namespace Moonblade.Content.Platforms;

// PENDING(branch levelrt): the level's sorting orders (LevelDrawOrder.Ground and LevelDrawOrder.Objects) live on
// that branch; these copy them so platforms draw among the level's ground and objects. Use those once it lands.
internal static class PlatformDrawOrder
{
    /// <summary>Free blocks and moving walls, with the level's terrain.</summary>
    public const int Terrain = -50;
    /// <summary>Decks and boards, in front of the terrain and behind the characters.</summary>
    public const int Deck = -20;
    /// <summary>Chains hang behind the board they hold.</summary>
    public const int Chain = Deck - 1;
}
