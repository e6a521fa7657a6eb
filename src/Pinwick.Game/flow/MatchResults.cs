namespace Pinwick.Managers;

/// <summary>How one mini-game's matches of a run went.</summary>
public readonly record struct MatchResults(int Played, int Won, int Lost);
