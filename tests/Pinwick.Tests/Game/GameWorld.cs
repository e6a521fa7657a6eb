/*
 * Builds and tears down the static state a game test relies on: host, data path and log sink.
 * Create it first in a test and dispose it last.
 */
using Pinwick.Core.Data;
using Pinwick.Engine;

namespace Pinwick.Tests.Game;

/// <summary>A fresh world with the game's authored assets, a private data folder and a captured log.</summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(float frameTime = 1f / 60f)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "pinwick-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = GameHost.Create(frameTime);
        DataFolder.Path = DataDir;
        // Attached last, so messages logged while the host is created are not captured.
        Log.AddSink(LogLines);
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink LogLines { get; } = new();

    public string DataFile => Path.Combine(DataDir, "data.json");

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        DataFolder.Path = string.Empty;
        // Recursive, because tests leave saves and backups here.
        Directory.Delete(DataDir, true);
    }
}
