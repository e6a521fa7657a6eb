namespace Pinwick.Bench;

/// <summary>Frame-cost benchmarks of the headless engine.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("No benchmarks yet.");
        return 0;
    }
}
