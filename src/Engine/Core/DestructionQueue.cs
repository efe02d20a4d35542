namespace Kolvane.Engine.Core;

/// <summary>Objects whose destruction was asked for: run at the end of the frame, delayed ones once their scaled time is up.</summary>
internal sealed class DestructionQueue
{
    private readonly List<SceneObject> now = new();
    private readonly List<(SceneObject Obj, float Remaining)> delayed = new();

    public void Queue(SceneObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            delayed.Add((obj, delaySeconds));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        now.Add(obj);
    }

    public void Process(float scaledDelta)
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            (SceneObject obj, float remaining) = delayed[i];
            remaining -= scaledDelta;
            if (remaining > 0f && !obj.IsDestroyed)
            {
                delayed[i] = (obj, remaining);
                continue;
            }
            delayed.RemoveAt(i);
            if (!obj.IsDestroyed) Queue(obj, 0f);
        }
        // Destruction hooks may ask for more destruction; those run in this same pass.
        for (int i = 0; i < now.Count; i++) now[i].DestroyImmediately();
        now.Clear();
    }

    public void Clear()
    {
        now.Clear();
        delayed.Clear();
    }
}
