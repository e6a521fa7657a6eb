namespace Pinwick.Desktop;

/// <summary>What the desktop runs inside the world: the game, or a scene of its own (demo, benchmark).</summary>
internal interface IGameSession
{
    /// <summary>Builds or boots what the session shows in the fresh world the loop has just made.</summary>
    void Start(DesktopOptions options, RunStats stats);

    /// <summary>A short name of what the session is doing now (the overlay shows it).</summary>
    string StateName { get; }

    /// <summary>True once the player has asked to quit from inside the session.</summary>
    bool QuitRequested => false;
}
