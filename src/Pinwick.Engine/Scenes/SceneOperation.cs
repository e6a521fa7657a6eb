namespace Pinwick.Engine;

/// <summary>An asynchronous scene load or unload; yield it from a routine to wait for it.</summary>
public sealed class SceneOperation : WaitInstruction
{
    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    public string SceneName { get; }
    public bool IsLoad { get; }

    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; internal set; }

    public event Action<SceneOperation>? Completed;

    internal int FramesLeft { get; set; }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception ex)
        {
            World.Current.ReportException($"scene '{SceneName}'", ex);
        }
    }
}
