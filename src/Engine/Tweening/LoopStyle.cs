namespace Kolvane.Engine.Tweening;

public enum LoopStyle
{
    /// <summary>Every play starts again from the beginning.</summary>
    Restart,
    /// <summary>Every second play runs backwards, so the motion swings to and fro.</summary>
    Mirror,
}
