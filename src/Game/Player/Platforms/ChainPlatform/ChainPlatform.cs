using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// A hung board that carries the player by taking it as a child while the two touch. The player is known by
/// its object's name, so anything else that lands here stays where it is.
/// </summary>
public class ChainPlatform : Component
{
    private const string PlayerName = "Player";

    protected override void OnContactBegin(Contact contact)
    {
        SceneObject other = contact.OtherObject;
        if (other.Name == PlayerName && !other.IsDestroyed) other.SetParent(SceneObject);
    }

    protected override void OnContactEnd(Contact contact)
    {
        SceneObject other = contact.OtherObject;
        // Only let go of a player this board still holds: it may have landed on another board meanwhile.
        if (other.Name == PlayerName && !other.IsDestroyed && other.Parent == SceneObject) other.SetParent(null);
    }
}
