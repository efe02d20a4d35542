using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>What one hanging chain is drawn from; read by the content that builds it, not by any behaviour.</summary>
public class Chain : Component
{
    public Sprite? chainSprite;
    public Sprite? shadowSprite;
    public int tile = 2;
}
