using System.Numerics;
using Kolvane.Engine.Core;

public partial class PlatformController
{
    /// <summary>One passenger's share of this step: how far it goes, whether it stands on the deck, and when.</summary>
    public struct PassengerMovement
    {
        public Transform transform;
        public Vector3 velocity;
        public bool isStandingOnPlatform;
        public bool moveBeforePlatform;

        public PassengerMovement(Transform _transform, Vector3 _velocity, bool _isStanding, bool _moveBeforePlatform)
        {
            transform = _transform;
            velocity = _velocity;
            isStandingOnPlatform = _isStanding;
            moveBeforePlatform = _moveBeforePlatform;
        }
    }
}
