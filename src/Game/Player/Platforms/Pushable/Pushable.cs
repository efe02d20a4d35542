using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

/// <summary>Something a push can shove: the force goes to its body over the next physics step.</summary>
public class Pushable : Component, IPushAble
{
    public Body2D? rigidBody;

    protected override void OnStart() => rigidBody = GetComponent<Body2D>();

    public void ApplyPushForce(Vector3 force)
    {
        rigidBody ??= GetComponent<Body2D>();
        if (rigidBody is null)
        {
            Log.Warning($"{this} has no body to push; the push is dropped.");
            return;
        }
        // The world is flat: the depth part of a push has nothing to act on.
        rigidBody.AddForce(new Vector2(force.X, force.Y));
    }
}
