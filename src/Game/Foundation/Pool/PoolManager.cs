using Kolvane.Engine.Animation;
using System.Numerics;
using Kolvane.Engine.Core;

namespace Kolvane.Core;

/// <summary>
/// The scene's pool: per template, a first-in-first-out queue of idle copies. A template's first use makes two
/// copies; a use that finds its queue empty makes exactly one more. Copies are never destroyed during play.
/// </summary>
public class PoolManager : Component
{
    private static readonly SceneSingleton<PoolManager> _instance = new();

    public readonly Dictionary<int, Queue<PoolObject>> poolDictionary = new();

    private Action<PoolObject>? recycle;
    private readonly List<Animator> animatorScratch = new();
    // Copies made per queue, idle or in use.
    private readonly Dictionary<int, int> copiesMade = new();

    /// <summary>The scene's manager; null when the scene has none.</summary>
    public static PoolManager? Instance => _instance.Instance;

    private Action<PoolObject> Recycle => recycle ??= RecycleObject;

    protected override void OnCreate() => _instance.Register(this);

    protected override void OnDestroy() => _instance.Unregister(this);

    /// <summary>An idle copy of the template placed at the pose; with setActive false the caller configures it, then activates it.</summary>
    public PoolObject UseObject(PoolObject template, Vector3 position, Quaternion rotation, bool setActive)
    {
        int key = template.SceneObject.Id;
        if (!poolDictionary.TryGetValue(key, out Queue<PoolObject>? queue))
        {
            CreatePool(template, 2);
            queue = poolDictionary[key];
        }
        if (queue.Count == 0) queue.Enqueue(CreatePoolObject(template, key));

        PoolObject copy = queue.Dequeue();
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.SceneObject.SetActive(setActive);
        return copy;
    }

    /// <summary>
    /// Fills the template's queue when the level starts, from the owner's start hook, so the first use mid-level
    /// clones nothing (a clone is a hitch and garbage). A pool another owner made smaller (the same popup for hits
    /// and coins) is topped up to that many copies, idle or in use, and what they use is made ready for that many
    /// too (a popup's tweens). Nothing happens with no template or no pool.
    /// </summary>
    public static void Prepare(PoolObject? template, int poolSize = 2)
    {
        if (template is null || Instance is not { } pool) return;
        pool.CreatePool(template, poolSize);
        int key = template.SceneObject.Id;
        Queue<PoolObject> queue = pool.poolDictionary[key];
        if (pool.CopiesOf(key) >= poolSize) return;
        while (pool.CopiesOf(key) < poolSize) queue.Enqueue(pool.CreatePoolObject(template, key));
        template.PreparePools(poolSize);
    }

    private int CopiesOf(int poolId) => copiesMade.GetValueOrDefault(poolId);

    /// <summary>Makes the template's queue with that many copies; a template that has a queue keeps it as it is.</summary>
    public void CreatePool(PoolObject template, int poolSize)
    {
        int key = template.SceneObject.Id;
        if (poolDictionary.ContainsKey(key)) return;
        var queue = new Queue<PoolObject>(Math.Max(poolSize, 2));
        poolDictionary.Add(key, queue);
        ResolveAnimationsAhead(template.SceneObject);
        for (int i = 0; i < poolSize; i++) queue.Enqueue(CreatePoolObject(template, key));
        template.PreparePools(poolSize);
    }

    // The template's animators look up their tracks and events now, while the level loads, not at a copy's first play.
    private void ResolveAnimationsAhead(SceneObject template)
    {
        template.GetComponentsInChildren(animatorScratch, includeInactive: true);
        foreach (Animator animator in animatorScratch) animator.ResolveAhead();
        animatorScratch.Clear();
    }

    /// <summary>One inactive copy at the scene's top level, at the template's pose, tied to queue poolId.</summary>
    public PoolObject CreatePoolObject(PoolObject template, int poolId)
    {
        PoolObject copy = SceneObject.Clone(template, template.Transform.Position, template.Transform.Rotation);
        copy.poolid = poolId;
        copiesMade[poolId] = CopiesOf(poolId) + 1;
        copy.SceneObject.SetActive(false);
        copy.OnHideObject += Recycle;
        return copy;
    }

    public void RecycleObject(PoolObject po)
    {
        if (!poolDictionary.TryGetValue(po.poolid, out Queue<PoolObject>? queue))
        {
            DeletePoolObject(po); // its pool was deleted while it was in use
            return;
        }
        po.SceneObject.SetActive(false);
        queue.Enqueue(po);
    }

    /// <summary>Destroys the template's idle copies and forgets its queue; copies in use are left alone.</summary>
    public void DeletePool(PoolObject template)
    {
        int key = template.SceneObject.Id;
        if (!poolDictionary.TryGetValue(key, out Queue<PoolObject>? queue)) return;
        for (int idle = queue.Count; idle > 0; idle--) DeletePoolObject(queue.Dequeue());
        poolDictionary.Remove(key);
        copiesMade.Remove(key);
    }

    public void DeletePoolObject(PoolObject poolObject)
    {
        poolObject.OnHideObject -= Recycle;
        poolObject.SceneObject.Destroy();
    }
}
