namespace Sentinel.Content.Sounds;

/// <summary>What a cue is for, as the sound manager groups its sources.</summary>
public enum SoundGroup
{
    Music,
    CutScene,
    WeaponsAndBlasts,
    DeathsAndHits,
    VehiclesAndRobot,
    Interface,
    FirstPerson,

    /// <summary>Sounds the first-person weapons, body and props play on sources of their own.</summary>
    FirstPersonKit,
}
