using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>A hammer head: its trigger striking a mole not yet hit scores one point for the hammer's owner.</summary>
public sealed class Whacamole_Bat : Behaviour
{
    public bool m_IsPlayerBat;
    public MiniGame_Whacamole? m_Minigame_Whacamole;
    public bool m_isActive;

    protected override void OnBeforeFirstFrame() => m_isActive = true;

    /// <summary>Counted whatever the mole's height and the game's state: only the swings are gated.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<Whacamole_Mole>() is not { } mole || mole.m_IsHit || m_Minigame_Whacamole == null) return;
        mole.m_IsHit = true;
        mole.Boing();
        if (m_IsPlayerBat)
        {
            if (m_Minigame_Whacamole.m_Whacamole_PlayerController is { } player) player.m_Score += 1;
        }
        else if (m_Minigame_Whacamole.m_Whacamole_Rival1Controller is { } rival) rival.m_Score += 1;
    }
}
