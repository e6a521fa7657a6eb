using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>
/// Collects the garbage a level leaves behind as soon as its scene is unloaded, while the next level loads.
/// Without it the collector widens its budget level after level and the process keeps growing, although what
/// stays alive between levels does not.
/// </summary>
internal sealed class UnloadCollector
{
    private int _loaded;

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        int loaded = SceneManager.LoadedScenes.Count;
        if (loaded < _loaded) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        _loaded = loaded;
    }
}
