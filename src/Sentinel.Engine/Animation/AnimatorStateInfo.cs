namespace Sentinel.Engine.Animation;

/// <summary>What a layer is playing: the state, its normalised time (1 per pass, counting on past 1), length and speed.</summary>
public readonly record struct AnimatorStateInfo(string LayerName, string FullPath, string ShortName, float NormalizedTime, float Length, float Speed, bool IsLooping)
{
    public static AnimatorStateInfo None { get; } = new("", "", "", 0f, 0f, 0f, false);

    /// <summary>True for the state's full path ("PunchCombo.Punch1"), its short name ("Punch1") or "Layer.Path".</summary>
    public bool IsName(string name) =>
        FullPath.Length > 0 && (name == FullPath || name == ShortName
            || (name.Length == LayerName.Length + 1 + FullPath.Length && name.StartsWith(LayerName, StringComparison.Ordinal)
                && name[LayerName.Length] == '.' && name.EndsWith(FullPath, StringComparison.Ordinal)));
}
