namespace Sentinel.Content.Sounds;

/// <summary>One sound of the library: its cue name, its group, and whether its source should loop it.</summary>
public sealed record SoundCue(string Name, SoundGroup Group, bool Loops);
