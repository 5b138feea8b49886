namespace Sentinel.Content.Levels;

/// <summary>The type flags of a level's description.</summary>
[Flags]
internal enum LevelKind
{
    None = 0,
    Shooting = 1,
    Rescue = 2,
    Dual = 4,
}
