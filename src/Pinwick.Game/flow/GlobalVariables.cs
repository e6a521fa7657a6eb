using Pinwick.Core;

namespace Pinwick.Managers;

/// <summary>Six remote values under the names the game manager uses; each static property reads and writes the remote record.</summary>
public sealed class GlobalVariables : SingletonAsset<GlobalVariables>
{
    private static RemoteVariables.Data Remote => RemoteVariables.Instance!.m_Data;

    public static bool m_IsDebug { get => Remote.m_IsDebug; set => Remote.m_IsDebug = value; }
    public static int m_TargetFrame { get => Remote.m_TargetFrame; set => Remote.m_TargetFrame = value; }
    public static int m_StartLevel { get => Remote.m_StartLevel; set => Remote.m_StartLevel = value; }
    public static int m_StartLoopLevel { get => Remote.m_StartLoopLevel; set => Remote.m_StartLoopLevel = value; }
    public static bool m_ShopActive { get => Remote.m_ShopActive; set => Remote.m_ShopActive = value; }
    public static bool m_PrizesActive { get => Remote.m_PrizesActive; set => Remote.m_PrizesActive = value; }
}
