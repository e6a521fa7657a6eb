using Pinwick.Controllers;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// Starts a match from the track: the runner reaching an unlocked ticket machine, or the spin wheel's result.
/// The game on the mini-game's object supplies its own activation routine.
/// </summary>
internal static class MiniGameStart
{
    /// <summary>The kinds a ticket machine can start; in front of the others the runner keeps running.</summary>
    private static readonly MiniGame.MiniGameName[] MachineGames =
        [MiniGame.MiniGameName.Airhockey, MiniGame.MiniGameName.Basketball, MiniGame.MiniGameName.Pong, MiniGame.MiniGameName.Skeeball];

    public static void FromTicketMatic(Behaviour owner, PlayerController runner, TicketMatic machine)
    {
        machine.m_isUnLock = false;
        runner.m_inMiniGame = true;
        var game = machine.m_MiniGame;
        if (!EngineObject.Alive(game) || !MachineGames.Contains(game!.m_MiniGameName)) return;
        if (!TryStart(owner, game)) return;
        runner.Deactive();
    }

    public static void FromSpinWheel(Behaviour owner, MiniGame game) => TryStart(owner, game);

    /// <summary>Starts the concrete game's activation unless its match is already running.</summary>
    private static bool TryStart(Behaviour owner, MiniGame game)
    {
        if (game.m_isActive) return false;
        MatchStage.Clear(game);
        owner.StartRoutine(game.IE_Active());
        return true;
    }
}
