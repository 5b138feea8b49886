namespace Sentinel.Engine.Animation;

/// <summary>What a clip does when its play head runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end and stops (a clip player then rewinds and disables it).</summary>
    Once,

    Loop,

    /// <summary>Plays forwards, then backwards, and so on.</summary>
    PingPong,

    /// <summary>Plays to the end and holds the last frame.</summary>
    Clamp,
}
