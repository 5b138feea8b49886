namespace Sentinel.Game.Kits.Fps;

/// <summary>What a non-player character is doing: waiting, running to cover, hidden behind it, out of it shooting, or dead.</summary>
public enum BrainState
{
    Idle,
    Moving,
    Hiding,
    Peeking,
    Dead,
}
