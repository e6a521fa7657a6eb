/*
 * Runs the benchmarks named on the command line in the order given, or the whole table when there
 * are no arguments. Names are looked up one at a time and case matters, so an unknown name ends
 * the program with code 2 only after the benchmarks before it have run.
 */
namespace Pinwick.Bench;

/// <summary>Benchmarks: run in Release, e.g. <c>dotnet run -c Release --project bench/Pinwick.Bench -- frame</c>.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benches = new(StringComparer.Ordinal)
    {
        ["frame"] = FrameBench.Run,
        ["interface"] = InterfaceBench.Run,
        ["boot"] = BootBench.Run,
        ["stack"] = StackBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benches.Keys.ToArray() : args;
        foreach (var name in names)
        {
            if (!Benches.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benches.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
