using Kolvane.Engine.Core;

namespace Moonblade.Enemies.Ending;

public static class EndingScene
{
    public const string Name = "Ending";
}
