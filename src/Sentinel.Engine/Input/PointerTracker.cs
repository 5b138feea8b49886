using System.Numerics;
using System.Runtime.InteropServices;

namespace Sentinel.Engine.Input;

/// <summary>
/// Follows pointers from down to up. A pointer released in the frame it began still reports Began,
/// and reports Ended one frame later, so a quick click is never lost to a reader. A new press on an
/// id whose release is not yet reported gets an entry of its own after the old one.
/// </summary>
internal sealed class PointerTracker
{
    private readonly List<Track> _tracks = [];
    private int _presses;

    /// <summary>Drops the pointers that reported Ended last frame and starts measuring deltas afresh.</summary>
    public void StartFrame()
    {
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            if (_tracks[i].EndReported)
            {
                _tracks.RemoveAt(i);
            }
        }
        foreach (ref var track in CollectionsMarshal.AsSpan(_tracks))
        {
            track.FrameStart = track.Position;
            track.BeganThisFrame = false;
        }
    }

    public void Begin(int id, Vector2 position)
    {
        var index = IndexOfHeld(id);
        if (index >= 0)
        {
            CollectionsMarshal.AsSpan(_tracks)[index].Position = position;
            return;
        }
        _tracks.Add(new Track { Id = id, Press = ++_presses, Position = position, FrameStart = position, BeganThisFrame = true });
    }

    public void Move(int id, Vector2 position)
    {
        var index = IndexOfHeld(id);
        if (index >= 0)
        {
            CollectionsMarshal.AsSpan(_tracks)[index].Position = position;
        }
    }

    public void End(int id, Vector2 position)
    {
        var index = IndexOfHeld(id);
        if (index >= 0)
        {
            ref var track = ref CollectionsMarshal.AsSpan(_tracks)[index];
            track.Position = position;
            track.Released = true;
        }
    }

    public void EndAll()
    {
        foreach (ref var track in CollectionsMarshal.AsSpan(_tracks))
        {
            track.Released = true;
        }
    }

    /// <summary>Writes this frame's view of every pointer, in the order they began.</summary>
    public void Report(List<Pointer> pointers)
    {
        pointers.Clear();
        foreach (ref var track in CollectionsMarshal.AsSpan(_tracks))
        {
            var phase = track.BeganThisFrame ? PointerPhase.Began
                : track.Released ? PointerPhase.Ended
                : track.Position != track.FrameStart ? PointerPhase.Moved
                : PointerPhase.Stationary;
            track.EndReported = phase == PointerPhase.Ended;
            pointers.Add(new Pointer(track.Id, track.Position, track.Position - track.FrameStart, phase, track.Press));
        }
    }

    private int IndexOfHeld(int id)
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].Id == id && !_tracks[i].Released)
            {
                return i;
            }
        }
        return -1;
    }

    private struct Track
    {
        public int Id;
        public int Press;
        public Vector2 Position;
        public Vector2 FrameStart;
        public bool BeganThisFrame;
        public bool Released;
        public bool EndReported;
    }
}
