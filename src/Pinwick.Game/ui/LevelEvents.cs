using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.UI;

/// <summary>The interface's analytics: named publisher events carrying the level number (index + 1).</summary>
public static class LevelEvents
{
    public static int LevelNumber => GameManager.m_CurrentLevelIndex + 1;

    public static void Send(string _name) => GameServices.Publisher.CustomEvent(_name, LevelNumber);
}
