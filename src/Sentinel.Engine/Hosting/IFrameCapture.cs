namespace Sentinel.Engine.Hosting;

/// <summary>Saves drawn frames to image files; only a host with a window has one.</summary>
public interface IFrameCapture
{
    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>; <paramref name="saved"/> reports the outcome.</summary>
    void RequestCapture(string path, Action<bool>? saved = null);
}
