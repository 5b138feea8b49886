/*
 * Launches Sentinel.Desktop.dll through the dotnet command with both output streams redirected.
 * Run builds on Start, waits up to two minutes and returns the exit code with standard output
 * followed by standard error. A caller of Start owns the process and has to end it.
 */
using System.Diagnostics;
using System.Reflection;

namespace Sentinel.Game.Tests.Desktop;

/// <summary>Runs the built desktop program as a player would start it, and collects what it printed.</summary>
internal static class DesktopProgram
{
    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        using var process = Start(arguments);
        // Both streams are read while the program runs; if a pipe filled up unread, the program
        // would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The desktop program did not finish within two minutes.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>Starts the program and leaves it running; its output is redirected.</summary>
    public static Process Start(params string[] arguments)
    {
        // The program's folder is stored in this assembly's metadata at build time. Single throws
        // if the entry is missing or doubled.
        var folder = typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "DesktopOutput").Value!;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // ArgumentList passes each argument separately, so paths with spaces need no quoting.
        start.ArgumentList.Add(Path.Combine(folder, "Sentinel.Desktop.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start)!;
    }
}
