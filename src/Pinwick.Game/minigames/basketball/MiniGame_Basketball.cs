using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// Basketball: a shooting race. The player and the rival each throw at their own basket; each basket lights that
/// side's scoreboard, and the first side to reach the basket limit ends the match.
/// </summary>
public partial class MiniGame_Basketball
{
    public Color m_ScoreLight_BaseColor = Color.Gray;
    public Color m_ScoreLight_GoalColor = Color.Yellow;
    public Basketball_PlayerController? m_Basketball_PlayerController;
    public Basketball_RivalController? m_Basketball_RivalController;
    public Transform? m_PlayerScoreboardLightPlaceholder;
    public Transform? m_RivalScoreboardLightPlaceholder;
    public Prefab? m_RefScoreboardLight;

    public int m_MaxBasket
    {
        get => RemoteVariables.Instance!.m_Data.m_Basketball_MaxBasket;
        set => RemoteVariables.Instance!.m_Data.m_Basketball_MaxBasket = value;
    }

    protected override float ActivationDelay => 0.5f;

    protected override float StartOfPlayDelay => 0.6f;

    /// <summary>A player's ball entered a basket.</summary>
    public void Basket_Player() => Basket(m_Basketball_PlayerController!, m_PlayerScoreboardLightPlaceholder, Win);

    /// <summary>A rival's ball entered a basket.</summary>
    public void Basket_Rival() => Basket(m_Basketball_RivalController!, m_RivalScoreboardLightPlaceholder, Lose);

    /// <summary>One more basket for a side: its lights, then a new ball below the limit or the end of the match at it.</summary>
    private void Basket(Basketball_Shooter side, Transform? lights, Action atLimit)
    {
        side.m_TotalBaskets += 1;
        ScoreboardLights.Show(lights, side.m_TotalBaskets, m_ScoreLight_GoalColor);
        if (side.m_TotalBaskets < m_MaxBasket) side.SpawnBall();
        else atLimit();
        side.m_BasketFeedbacks.Play();
    }

    protected override void ApplyLevel(MiniGameLevelProperty entry)
    {
        if (m_Basketball_RivalController != null) m_Basketball_RivalController.m_Chance = entry.m_RivalChance;
    }

    protected override void SetupTable()
    {
        ScoreboardLights.Create(m_PlayerScoreboardLightPlaceholder, m_RefScoreboardLight, () => m_MaxBasket, m_ScoreLight_BaseColor);
        ScoreboardLights.Create(m_RivalScoreboardLightPlaceholder, m_RefScoreboardLight, () => m_MaxBasket, m_ScoreLight_BaseColor);
    }

    protected override void StartPlay()
    {
        m_Basketball_PlayerController?.SpawnBall();
        m_Basketball_RivalController?.SpawnBall();
    }

    /// <summary>The balls in hand are taken out of play.</summary>
    protected override void CleanUp()
    {
        if (m_Basketball_PlayerController?.m_CurrentBall is { } playerBall && playerBall) playerBall.Destroy();
        if (m_Basketball_RivalController?.m_CurrentBall is { } rivalBall && rivalBall) rivalBall.Destroy();
    }
}
