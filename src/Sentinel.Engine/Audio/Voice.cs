namespace Sentinel.Engine.Audio;

/// <summary>
/// One clip playing on behalf of a source: the source's own voice, one of its one-shots, or a release
/// tail. A pooled voice (one-shot or tail) holds its source and clip only while it plays, so a
/// destroyed scene is not kept alive by the mixer.
/// </summary>
internal sealed class Voice(AudioSource? owner, bool oneShot)
{
    /// <summary>The source whose volume, pitch and place the voice follows; none for a release tail.</summary>
    public AudioSource? Owner { get; set; } = owner;

    public bool OneShot { get; } = oneShot;

    public AudioClip? Clip { get; set; }

    /// <summary>Read position in the clip's samples.</summary>
    public double Position { get; set; }

    /// <summary>The mixer frame on which the voice starts (a scheduled start lies ahead of the clock).</summary>
    public long StartFrame { get; set; }

    public float VolumeScale { get; set; } = 1f;

    public bool Paused { get; set; }

    /// <summary>Index in the mixer's list of playing voices; −1 when not playing.</summary>
    public int Slot { get; set; } = -1;

    /// <summary>When it started, to pick the oldest one-shot when all are busy.</summary>
    public long Serial { get; set; }

    public bool IsPlaying => Slot >= 0;

    /// <summary>The channel gains of the last mixed block; a change ramps from them across the next block.</summary>
    public float GainLeft { get; set; }

    public float GainRight { get; set; }

    public bool HasGain { get; set; }

    /// <summary>The playback rate of the last mixed block.</summary>
    public double Rate { get; set; }

    public bool Loops { get; set; }

    /// <summary>Frames left of a release tail: a copy of a stopped voice fading out so the stop does not click; 0 for any other voice.</summary>
    public int FadeFrames { get; set; }

    public bool IsTail => FadeFrames > 0;

    /// <summary>The release tail this voice left when it last stopped or paused.</summary>
    public Voice? LastTail { get; set; }
}
