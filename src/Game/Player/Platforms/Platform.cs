using Kolvane.Engine.Core;

/// <summary>Marks an object as a platform; it has no behaviour of its own.</summary>
public class Platform : Component
{
}
