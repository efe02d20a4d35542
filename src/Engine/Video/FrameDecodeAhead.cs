using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.Video;

/// <summary>
/// Decodes a clip's frames on a worker thread into a small ring of textures, ahead of when they are shown, so
/// the main thread only picks a finished picture. Slots go free → decoding (the worker's) → ready → shown
/// (the main thread's) → free. A worker that falls behind decodes the late frames without expanding them and
/// expands only the one wanted now. Nothing here allocates once the ring is made.
/// </summary>
internal sealed class FrameDecodeAhead : IDisposable
{
    public const int SlotCount = 4;

    private enum SlotState { Free, Decoding, Ready, Shown }

    private sealed class Slot(Texture texture, Sprite sprite)
    {
        public readonly Texture Texture = texture;
        public readonly Sprite Sprite = sprite;
        public SlotState State;
        public int Frame = -1;
    }

    private readonly VideoClip clip;
    private readonly ClipFrameDecoder decoder;
    private readonly Slot[] slots;
    private readonly object gate = new();
    private readonly Thread worker;
    private bool running;
    private bool rewindRequested;
    private bool disposed;
    private int generation;
    private int wantedFrame;
    private int decodedFrames;

    public FrameDecodeAhead(VideoClip clip, float pixelsPerUnit)
    {
        this.clip = clip;
        decoder = new ClipFrameDecoder(clip);
        slots = new Slot[SlotCount];
        var pivot = new Vector2(clip.Width * 0.5f, clip.Height * 0.5f);
        for (int i = 0; i < SlotCount; i++)
        {
            var texture = new Texture($"{clip.Name} frame {i}", new PixelImage(clip.Width, clip.Height));
            slots[i] = new Slot(texture, new Sprite($"{clip.Name} frame {i}", texture, new PixelRect(0, 0, clip.Width, clip.Height), pivot, pixelsPerUnit));
        }
        worker = new Thread(Work) { IsBackground = true, Name = $"Video decode ({clip.Name})" };
        worker.Start();
    }

    public VideoClip Clip => clip;

    /// <summary>Set by the worker when a frame turned out damaged; the clip is finished from then on.</summary>
    public string? Failure { get; private set; }

    /// <summary>Frames decoded and waiting to be shown.</summary>
    public int ReadyCount
    {
        get
        {
            lock (gate)
            {
                int n = 0;
                foreach (Slot s in slots)
                    if (s.State == SlotState.Ready) n++;
                return n;
            }
        }
    }

    /// <summary>Starts decoding from the first frame, dropping whatever was decoded and not shown.</summary>
    public void Restart()
    {
        lock (gate)
        {
            generation++;
            rewindRequested = true;
            running = true;
            wantedFrame = 0;
            decodedFrames = 0;
            ReleaseReady();
            // The picture on screen stays until frame 0 replaces it, whatever frame it was.
            foreach (Slot s in slots)
                if (s.State == SlotState.Shown) s.Frame = -1;
            Monitor.Pulse(gate);
        }
    }

    public void Pause()
    {
        lock (gate)
        {
            running = false;
            ReleaseReady();
        }
    }

    /// <summary>
    /// The newest decoded frame at or before <paramref name="frame"/>, if it is newer than the one shown: it becomes
    /// the shown one and the one before goes back to the worker. Frames decoded ahead of it stay ready.
    /// </summary>
    public bool TryTake(int frame, out Sprite sprite, out int shownFrame)
    {
        sprite = null!;
        shownFrame = -1;
        lock (gate)
        {
            wantedFrame = frame;
            Slot? best = null;
            Slot? shown = null;
            foreach (Slot s in slots)
            {
                if (s.State == SlotState.Shown) shown = s;
                else if (s.State == SlotState.Ready && s.Frame <= frame && (best is null || s.Frame > best.Frame)) best = s;
            }
            if (best is null || (shown is not null && best.Frame <= shown.Frame))
            {
                if (Failure is null && HasWork()) Monitor.Pulse(gate);
                return false;
            }
            foreach (Slot s in slots)
                if (s.State == SlotState.Ready && s.Frame < best.Frame) s.State = SlotState.Free;
            if (shown is not null) shown.State = SlotState.Free;
            best.State = SlotState.Shown;
            Monitor.Pulse(gate);
            sprite = best.Sprite;
            shownFrame = best.Frame;
            // The worker wrote these pixels; the backend uploads them again when drawn.
            best.Texture.MarkChanged();
            return true;
        }
    }

    /// <summary>Waits until the worker has the first frame of a (re)started clip ready, or has failed, or was stopped.</summary>
    public void WaitForFirstFrame()
    {
        lock (gate)
        {
            // Timed waits: the worker pulses only when it is given work, not when it finishes some.
            while (!disposed && running && Failure is null && !slots.Any(s => s.State == SlotState.Ready)) Monitor.Wait(gate, 5);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Drops decoded frames not yet shown; the shown one stays on screen, untouched, until the next is taken.</summary>
    private void ReleaseReady()
    {
        foreach (Slot s in slots)
            if (s.State == SlotState.Ready) s.State = SlotState.Free;
    }

    private bool HasWork() => running && (rewindRequested || (decodedFrames < clip.FrameCount && FreeSlot() is not null));

    private Slot? FreeSlot()
    {
        foreach (Slot s in slots)
            if (s.State == SlotState.Free) return s;
        return null;
    }

    private void Work()
    {
        while (true)
        {
            Slot slot;
            int forGeneration;
            bool expand;
            lock (gate)
            {
                while (!disposed && (Failure is not null || !HasWork())) Monitor.Wait(gate);
                if (disposed) return;
                if (rewindRequested)
                {
                    decoder.Rewind();
                    rewindRequested = false;
                    continue;
                }
                slot = FreeSlot()!;
                slot.State = SlotState.Decoding;
                forGeneration = generation;
                // Behind the wanted frame: decode it only to keep the plane right, and expand the wanted one.
                expand = decoder.NextFrame >= wantedFrame || decoder.NextFrame == clip.FrameCount - 1;
            }
            int frame = -1;
            string? failure = null;
            try
            {
                frame = decoder.DecodeNext(expand ? slot.Texture.Image.Pixels : Span<Color32>.Empty);
            }
            catch (ClipFormatException ex)
            {
                failure = ex.Message;
            }
            lock (gate)
            {
                if (forGeneration != generation || !expand || failure is not null)
                {
                    slot.State = SlotState.Free;
                    if (forGeneration == generation && failure is null) decodedFrames = decoder.NextFrame;
                    if (failure is not null && forGeneration == generation) Failure = failure;
                    continue;
                }
                slot.Frame = frame;
                slot.State = SlotState.Ready;
                decodedFrames = decoder.NextFrame;
            }
        }
    }
}
