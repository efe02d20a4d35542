using Kolvane.Engine.Core;

namespace Kolvane.Core;

/// <summary>
/// Base of everything the pool hands out. A use ends with a hide: a pooled copy goes back to its queue, an
/// object the pool never made is destroyed (or left alone when asked). It may hide itself after a delay.
/// </summary>
public class PoolObject : Component
{
    public int poolid;
    public bool isHideOnDelay;
    public bool destroyOnNoPool = true;
    public float hideDelay = 1f;
    protected float _timer;

    /// <summary>Invoked by a hide; the pool subscribes its recycling here when it makes the copy.</summary>
    public event Action<PoolObject>? OnHideObject;

    protected override void OnEnable() => _timer = 0f;

    /// <summary>
    /// Makes ready what this object's copies use in turn (a bullet's hit effect, a coin's popup, a popup's tweens).
    /// The pool calls it on the template when it makes the template's queue of that many copies, so a copy's first
    /// use clones and allocates nothing.
    /// </summary>
    protected internal virtual void PreparePools(int copies) { }

    protected override void OnFrame()
    {
        if (!isHideOnDelay) return;
        _timer += GameTime.DeltaTime;
        if (_timer > hideDelay) HideObject();
    }

    public void HideObject()
    {
        if (InvokeOnHideObject()) return;
        if (destroyOnNoPool) SceneObject.Destroy();
    }

    /// <summary>Hands the object to its hide subscribers only; false when it has none (it was not made by the pool).</summary>
    protected bool InvokeOnHideObject()
    {
        Action<PoolObject>? hide = OnHideObject;
        if (hide is null) return false;
        hide(this);
        return true;
    }
}

/// <summary>A pooled visual effect; normally set to hide itself after its delay.</summary>
public class PoolVFX : PoolObject;
