namespace Sentinel.Engine.Hosting;

/// <summary>What game code asks of the program as a whole.</summary>
public static class Application
{
    /// <summary>Asks the running host to close after this frame.</summary>
    public static void Quit(int exitCode = 0) => GameHost.Current?.RequestQuit(exitCode);

    public static bool IsQuitting => GameHost.Current?.IsQuitRequested ?? false;
}
