using Kolvane.Engine.Core;

namespace Moonblade;

/// <summary>What the game tells the engine about itself: its name and data folder, its font, its input and its house advertisements.</summary>
public static class GameOptions
{
    public static readonly AppIdentity App = new("Moonblade", DataFolderName: "Moonblade", DataFolderVariable: "MOONBLADE_DATA_DIR");

    public const string FontFile = "Moonblade.ttf";

    /// <summary>A runtime set up for the game; the host and tests add their folders and seed with <c>with</c>.</summary>
    public static readonly RuntimeOptions Defaults = new()
    {
        App = App,
        FontFile = FontFile,
        Input = GameBindings.Configuration,
        HouseAdFeatures = HouseAdOverlay.Features,
    };
}
