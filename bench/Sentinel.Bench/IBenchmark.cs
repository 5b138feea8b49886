namespace Sentinel.Bench;

/// <summary>One subcommand of the bench program: `dotnet run -c Release --project bench/Sentinel.Bench -- NAME`.</summary>
internal interface IBenchmark
{
    /// <summary>The first command-line argument that selects this benchmark.</summary>
    string Name { get; }

    /// <summary>The line the usage text shows for it.</summary>
    string Usage { get; }

    /// <summary>Runs it with the arguments after its name; returns the exit code.</summary>
    int Run(string[] arguments);
}
