using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>The parts of a boss's object tree and the effects and sounds its states are given.</summary>
public sealed class BossParts
{
    public Transform? positionContainer;
    public Transform? attackPosition;
    public Transform? shotPosition;
    public SceneObject? chargeVFX;
    public PoolVFX? attackEffect;
    public AudioClip? meleeAudio;
    public AudioClip? skillAudio;
    public AudioClip? teleportAudio;
    public PoolObject? vanishEffect;
    public PoolObject? appearEffect;
}
