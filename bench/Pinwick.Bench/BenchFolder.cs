namespace Pinwick.Bench;

/// <summary>A fresh data folder for one benchmark run, removed afterwards.</summary>
internal sealed class BenchFolder : IDisposable
{
    public BenchFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pinwick-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(Path, true);
}
