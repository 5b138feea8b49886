namespace Sentinel.Engine.Core;

/// <summary>A scene load in progress; a routine can yield it to wait until the new scene is built.</summary>
public sealed class SceneLoad : IWaitCondition
{
    internal SceneLoad(string sceneName, int framesToWait)
    {
        SceneName = sceneName;
        FramesToWait = framesToWait;
    }

    public string SceneName { get; }

    /// <summary>0 when requested, 0.9 while waiting for the frame it completes in, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>False when the scene was not registered and nothing was loaded.</summary>
    public bool Succeeded { get; private set; }

    public event Action<SceneLoad>? Completed;

    internal int FramesToWait { get; set; }

    bool IWaitCondition.IsSatisfied => IsDone;

    internal void Complete(bool succeeded)
    {
        Progress = 1f;
        IsDone = true;
        Succeeded = succeeded;
        Completed?.Invoke(this);
    }
}
