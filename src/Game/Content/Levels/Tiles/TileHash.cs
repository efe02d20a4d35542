/// <summary>A fixed pseudo-random value per cell, so textures vary from brick to brick but never between runs.</summary>
public static class TileHash
{
    public static uint Of(int x, int y, int salt = 0)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + salt * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        return h ^ (h >> 16);
    }

    public static float Unit(int x, int y, int salt = 0) => (Of(x, y, salt) & 0xFFFF) / 65535f;
}
