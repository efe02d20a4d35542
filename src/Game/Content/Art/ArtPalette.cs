/*
 * Holds colours as fixed static values with no logic, so painters on the main thread or a worker
 * read the same shades. Single colours are Color32 values; materials with shading are ColorRamps
 * of three to eight steps, and the lengths differ, so a painter has to respect the length of the
 * ramp it is given. The ramps for the moonlit place, grove, castle and cave keep matching lengths
 * by role: eight steps for a sky, three for each silhouette layer, six for stone or rock. GameArt
 * packs a set's pixels once per process, so an edited colour shows only after a restart.
 */
using Kolvane.Engine.Core;

/// <summary>
/// The one palette every painter draws from: a moonlit night. Ramps run dark to light.
/// </summary>
public static class ArtPalette
{
    /// <summary>
    /// Near-black with a blue tint, only a little darker than the first shade of Suit (#101019) and
    /// not the darkest colour here: CaveNear starts lower, at #060508.
    /// </summary>
    public static readonly Color32 Outline = Color32.FromHex("#0a0913");
    public static readonly Color32 Clear = Color32.Transparent;
    /// <summary>
    /// Slightly violet rather than pure white, to sit with the night colours.
    /// </summary>
    public static readonly Color32 White = Color32.FromHex("#f6f4ff");

    // Sky, top to horizon: deep blue into violet.
    public static readonly ColorRamp Sky = new("#07081a", "#0c0f2a", "#131639", "#1c1c4a", "#282459", "#372c68", "#4a3777", "#5e4383");
    /// <summary>
    /// The first three shades lean blue, while the last, #fbf8ec, has less blue than red and so
    /// turns warm at the brightest point.
    /// </summary>
    public static readonly ColorRamp Moon = new("#b8b8d8", "#d8d8ea", "#ecebf4", "#fbf8ec");
    public static readonly Color32 MoonGlow = Color32.FromHex("#9fb0f0");
    public static readonly ColorRamp Stars = new("#6a6fa8", "#a9b2e6", "#e8ecff");

    // Far to near silhouettes: the far ones pick up the haze of the sky.
    public static readonly ColorRamp FarMountains = new("#262654", "#2e2c62", "#39356f");
    /// <summary>
    /// Ends at #242450, just under the darkest FarMountains shade #262654, so the two layers stay
    /// apart where they overlap. Lightening this ramp would merge them.
    /// </summary>
    public static readonly ColorRamp Hills = new("#16173a", "#1c1d45", "#242450");
    public static readonly ColorRamp Trees = new("#0a0b1e", "#0f1128", "#151833");
    public static readonly ColorRamp Cloud = new("#3a3a72", "#52508a", "#6f6aa3", "#8f89bd");

    /// <summary>
    /// Six steps, like GroveStone, CastleStone and CaveRock; a change of length here breaks that
    /// match.
    /// </summary>
    public static readonly ColorRamp Stone = new("#1c1e2a", "#2b2f3e", "#3d4254", "#52596d", "#6d7589", "#8e97aa");
    public static readonly ColorRamp Wood = new("#2a1710", "#42251a", "#5e3723", "#7e4d2e", "#a0683c", "#c08a54");
    public static readonly ColorRamp Moss = new("#14281f", "#1f3d2b", "#2f5a37", "#467a44", "#67a051");
    public static readonly ColorRamp Iron = new("#17171f", "#272a36", "#3c4050", "#5b6172", "#858ca0");
    public static readonly ColorRamp Bamboo = new("#1d3322", "#2d4f2f", "#3f6d3a", "#5b8c48", "#80ad5c");
    public static readonly ColorRamp Straw = new("#4f3b1c", "#75592a", "#9c7c3c", "#c4a257", "#e0c57a");
    public static readonly ColorRamp Paper = new("#8c7a62", "#b9a98c", "#dcd0b4", "#f2ead6");

    // The other places under the same night: a bamboo grove, castle walls and roofs, caves under the mountain.
    public static readonly ColorRamp GroveSky = new("#050d14", "#081521", "#0c1d2c", "#112637", "#173042", "#1e3a4c", "#27465a", "#315266");
    public static readonly ColorRamp GroveMountains = new("#162a3c", "#1b3346", "#223d50");
    public static readonly ColorRamp GroveMid = new("#0d1f1c", "#122823", "#19332b");
    public static readonly ColorRamp GroveNear = new("#050d0b", "#081310", "#0d1c16");
    public static readonly ColorRamp GroveStone = new("#172224", "#223033", "#314244", "#435759", "#5a7070", "#7a9090");
    public static readonly ColorRamp CastleSky = new("#0b0716", "#140a22", "#1e0e2d", "#2a1236", "#3a173d", "#4d1e42", "#622744", "#7a3344");
    /// <summary>
    /// The darkest shade, #2b1638, stays just above CastleMid's lightest, #291637, which keeps the
    /// far layer readable behind the middle one.
    /// </summary>
    public static readonly ColorRamp CastleMountains = new("#2b1638", "#341b42", "#40214c");
    public static readonly ColorRamp CastleMid = new("#180d24", "#1f112d", "#291637");
    public static readonly ColorRamp CastleNear = new("#0a0610", "#100a18", "#170f21");
    public static readonly ColorRamp CastleStone = new("#1e1c22", "#2e2b33", "#423e48", "#59545f", "#767079", "#9a939c");
    public static readonly ColorRamp RoofTiles = new("#141a24", "#1f2836", "#2c384a", "#3e4d62", "#55677e");
    /// <summary>
    /// Stays very dark throughout, reaching only #1f1a27 at its light end, so GlowWorms and Lichen
    /// stand out strongly against it.
    /// </summary>
    public static readonly ColorRamp CaveSky = new("#050408", "#08060c", "#0b0910", "#0f0c15", "#120f19", "#16121e", "#1a1622", "#1f1a27");
    public static readonly ColorRamp GlowWorms = new("#1d4a52", "#3a8a8c", "#8ef0e0");
    public static readonly ColorRamp CaveFar = new("#1a1620", "#221d29", "#2c2533");
    public static readonly ColorRamp CaveMid = new("#110e15", "#17131c", "#1e1924");
    public static readonly ColorRamp CaveNear = new("#060508", "#0a080d", "#0f0c13");
    public static readonly ColorRamp CaveRock = new("#1d1714", "#2c231d", "#3d3128", "#514135", "#6a5646", "#87725e");
    public static readonly ColorRamp Lichen = new("#12302c", "#1b463e", "#26604f", "#388068", "#56a888");

    // The hero.
    public static readonly ColorRamp Suit = new("#101019", "#181a27", "#222537", "#2e3249", "#3c4262");
    /// <summary>
    /// Carries on where Suit stops: its first shade #4c5682 is lighter than Suit's last, #3c4262,
    /// so an edge in any of these shades shows against the cloth.
    /// </summary>
    public static readonly ColorRamp SuitRim = new("#4c5682", "#6f7cb0", "#9aa8d8");
    public static readonly ColorRamp Skin = new("#9c6a52", "#d49c7c", "#f0c4a0");
    public static readonly ColorRamp Scarf = new("#5e0a1c", "#9a1026", "#d81e34", "#ff4a4f", "#ff8a80");
    public static readonly Color32 Eye = Color32.FromHex("#f4fbff");

    public static readonly ColorRamp Blade = new("#2a6f9e", "#3ec3e6", "#93f1ff", "#e9fdff");
    /// <summary>
    /// Lies between the second and third Blade shades (#3ec3e6 and #93f1ff), so it has to move with
    /// them if the blade is recoloured.
    /// </summary>
    public static readonly Color32 BladeSmear = Color32.FromHex("#7fe8ff");

    public static readonly ColorRamp Gold = new("#5a3a0e", "#946016", "#d09a24", "#f2c842", "#fff0a6");
    public static readonly ColorRamp Flame = new("#8a2410", "#d4501c", "#ff8a2a", "#ffc24a", "#fff2b0");
    public static readonly ColorRamp Lacquer = new("#120a10", "#1f0f18", "#301520", "#47202c", "#5e2c38");
    public static readonly ColorRamp Crimson = new("#4a0a16", "#7e1224", "#b81c30", "#e83446");
    /// <summary>
    /// Starts from the same #4a0a16 as Crimson but climbs to a lighter, pinker end, #ff6a62 against
    /// #e83446.
    /// </summary>
    public static readonly ColorRamp Health = new("#4a0a16", "#a8162c", "#e0283c", "#ff6a62");
    public static readonly ColorRamp Spirit = new("#1c3a6a", "#2a6aa8", "#46a6e0", "#8ee2ff", "#e6fbff");
    /// <summary>
    /// Shares its lightest shade, #fff0a6, with Gold; the value is written out in both, so changing
    /// one leaves the other as it was.
    /// </summary>
    public static readonly ColorRamp Sand = new("#8a5a1e", "#c48a34", "#e8b552", "#fff0a6");
    public static readonly ColorRamp Glass = new("#3a5a8a", "#6a90c0", "#b4d4f0");
    public static readonly ColorRamp Dust = new("#4a4a62", "#6e6e88", "#9a9ab2", "#c8c8dc");
    public static readonly ColorRamp Grey = new("#2a2a33", "#44444f", "#6a6a76", "#9a9aa6", "#cacad4");
}
