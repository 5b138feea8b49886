namespace Sentinel.Engine.Animation;

/// <summary>
/// Finds the events a play head passes between two unbounded times, once per pass: a long frame or
/// a high speed that covers several passes of a looping clip yields the event once for each.
/// </summary>
internal static class EventCrossing
{
    // A pathological speed could cover thousands of passes in one frame; beyond this many we stop counting.
    private const int MaximumPasses = 64;

    public static void Collect(AnimationClip clip, WrapMode wrap, double from, double to, List<AnimationEvent> hits)
    {
        var events = clip.Events;
        if (events.Count == 0 || from == to)
        {
            return;
        }
        double length = clip.Length;
        switch (wrap)
        {
            case WrapMode.Loop:
                CollectLooping(events, length, from, to, hits);
                break;
            case WrapMode.PingPong:
                CollectPingPong(events, length, from, to, hits);
                break;
            default:
                CollectClamped(events, length, System.Math.Clamp(from, 0.0, length), System.Math.Clamp(to, 0.0, length), hits);
                break;
        }
    }

    // Forwards the window is [from, to), backwards (to, from]; an event at either end of the clip
    // also fires when the head arrives there and stops.
    private static void CollectClamped(IReadOnlyList<AnimationEvent> events, double length, double from, double to, List<AnimationEvent> hits)
    {
        if (from == to)
        {
            return;
        }
        var forward = to > from;
        for (var n = 0; n < events.Count; n++)
        {
            var e = events[forward ? n : events.Count - 1 - n];
            double time = e.Time;
            var crossed = forward
                ? time >= from && (time < to || (to >= length && time >= length))
                : time <= from && (time > to || (to <= 0.0 && time <= 0.0));
            if (crossed)
            {
                hits.Add(e);
            }
        }
    }

    // Pass k holds the event at e + k·length; forwards the window is [from, to), backwards (to, from].
    private static void CollectLooping(IReadOnlyList<AnimationEvent> events, double length, double from, double to, List<AnimationEvent> hits)
    {
        var forward = to > from;
        var first = (long)System.Math.Floor(System.Math.Min(from, to) / length);
        var last = (long)System.Math.Floor(System.Math.Max(from, to) / length);
        if (last - first > MaximumPasses)
        {
            (first, last) = forward ? (last - MaximumPasses, last) : (first, first + MaximumPasses);
        }
        for (var step = 0L; step <= last - first; step++)
        {
            var pass = forward ? first + step : last - step;
            for (var n = 0; n < events.Count; n++)
            {
                var e = events[forward ? n : events.Count - 1 - n];
                var time = pass * length + System.Math.Min(e.Time, length * 0.999999);
                if (forward ? time >= from && time < to : time <= from && time > to)
                {
                    hits.Add(e);
                }
            }
        }
    }

    // Even passes run forwards, odd ones backwards; each is a clamped window inside one pass.
    private static void CollectPingPong(IReadOnlyList<AnimationEvent> events, double length, double from, double to, List<AnimationEvent> hits)
    {
        var forward = to > from;
        var first = (long)System.Math.Floor(System.Math.Min(from, to) / length);
        var last = (long)System.Math.Floor(System.Math.Max(from, to) / length);
        last = System.Math.Min(last, first + MaximumPasses);
        for (var step = 0L; step <= last - first; step++)
        {
            var pass = forward ? first + step : last - step;
            var start = pass * length;
            var a = System.Math.Clamp(from - start, 0.0, length);
            var b = System.Math.Clamp(to - start, 0.0, length);
            if (a == b)
            {
                continue;
            }
            var even = pass % 2 == 0;
            var localFrom = even ? a : length - a;
            var localTo = even ? b : length - b;
            // The turn-around belongs to the pass that arrives at it, not the one that leaves it.
            CollectOpenEnded(events, localFrom, localTo, hits);
        }
    }

    private static void CollectOpenEnded(IReadOnlyList<AnimationEvent> events, double from, double to, List<AnimationEvent> hits)
    {
        var forward = to > from;
        for (var n = 0; n < events.Count; n++)
        {
            var e = events[forward ? n : events.Count - 1 - n];
            double time = e.Time;
            if (forward ? time > from && time <= to : time < from && time >= to)
            {
                hits.Add(e);
            }
        }
    }
}
