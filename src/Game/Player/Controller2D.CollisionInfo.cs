public partial class Controller2D
{
    /// <summary>What the last move touched, and the facing that carries over between moves.</summary>
    public struct CollisionInfo
    {
        public bool isHittingWall;
        public bool isHittingGround;
        public bool isHittingCeiling;
        public float wallDirection;
        private int _faceDirection;

        public int FaceDirection
        {
            readonly get => _faceDirection;
            set => _faceDirection = value;
        }

        public void Reset()
        {
            isHittingWall = false;
            isHittingGround = false;
            isHittingCeiling = false;
        }
    }
}
