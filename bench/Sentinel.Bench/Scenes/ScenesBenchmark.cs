using System.Diagnostics;

namespace Sentinel.Bench.Scenes;

/// <summary>
/// Scene loading as the player meets it: the cold first build of "GamePlay", warm reloads in each
/// of the three ways it is composed, and start-up to the main menu. Start-up runs in a process of
/// its own so that it pays for its first compilation of every builder, as a real start does.
/// </summary>
internal sealed class ScenesBenchmark : IBenchmark
{
    private const string StartupOnly = "startup";

    public string Name => "scenes";

    public string Usage => "scenes  \"GamePlay\" cold build and reloads (menu, selection, gameplay), start-up to the main menu";

    public int Run(string[] arguments)
    {
        if (arguments is [StartupOnly])
        {
            return StartupToMenu.Run();
        }
        var reloads = GamePlayReloads.Run();
        return reloads != 0 ? reloads : RunInFreshProcess(StartupOnly);
    }

    private int RunInFreshProcess(string argument)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ScenesBenchmark).Assembly.Location);
        }
        start.ArgumentList.Add(Name);
        start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
