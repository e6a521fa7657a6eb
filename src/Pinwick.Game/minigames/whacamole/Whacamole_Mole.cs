using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// One mole: when chosen it plays the up-and-down movement of the level's difficulty title, once per choice; it
/// records being hit (and shows it in the hit colour) until its movement resets it.
/// </summary>
public sealed class Whacamole_Mole : Behaviour
{
    public const string Easy = "EASY";
    public const string Normal = "NORMAL";
    public const string Hard = "HARD";
    public const string Expert = "EXPERT";
    public const string Champion = "CHAMPION";

    /// <summary>Which of the mole's parts carry its two colours: the first and the seventh drawn part.</summary>
    private const int FirstPart = 0;
    private const int SecondPart = 6;

    public MiniGame_Whacamole? m_Minigame_Whacamole;
    public SceneObject? m_RivalHitPoint;
    public FeedbackPlayer? m_MoveEasyFeedback;
    public FeedbackPlayer? m_MoveNormalFeedback;
    public FeedbackPlayer? m_MoveHardFeedback;
    public FeedbackPlayer? m_MoveExpertFeedback;
    public FeedbackPlayer? m_MoveChampionFeedback;
    public FeedbackPlayer? m_BoingFeedback;
    public bool m_isActive;
    public bool m_CanMove;
    public bool m_IsHit;
    public Color m_NoHitMaterial = Color.White;
    public Color m_NoHitMaterial2 = Color.White;
    public Color m_HitMaterial = Color.Red;
    public bool _Moved;
    public bool _MoveFinished;

    protected override void OnBeforeFirstFrame() => m_isActive = true;

    protected override void OnFrame()
    {
        if (m_CanMove && !_Moved)
        {
            Movement(m_Minigame_Whacamole?.m_LevelTitleText?.Text).Play();
            _Moved = true;
        }
        if (!_MoveFinished) return;
        m_CanMove = false;
        _Moved = false;
        _MoveFinished = false;
    }

    /// <summary>The movement of a difficulty title (exact words); none for any other text.</summary>
    public FeedbackPlayer? Movement(string? title) => title switch
    {
        Easy => m_MoveEasyFeedback,
        Normal => m_MoveNormalFeedback,
        Hard => m_MoveHardFeedback,
        Expert => m_MoveExpertFeedback,
        Champion => m_MoveChampionFeedback,
        _ => null,
    };

    /// <summary>The movement's end report: the mole is ready for its next pop-up.</summary>
    public void MoveStopped() => _MoveFinished = true;

    /// <summary>Struck: both coloured parts take the hit colour.</summary>
    public void Boing()
    {
        Colour(FirstPart, m_HitMaterial);
        Colour(SecondPart, m_HitMaterial);
        m_BoingFeedback.Play();
    }

    /// <summary>Hittable again, in its own colours.</summary>
    public void ResetHit()
    {
        m_IsHit = false;
        Colour(FirstPart, m_NoHitMaterial);
        Colour(SecondPart, m_NoHitMaterial2);
    }

    /// <summary>The colour of a coloured part (for checks and the bot); clear when the model has too few parts.</summary>
    public Color PartColour(int part) => Part(part)?.Color ?? Color.Clear;

    private void Colour(int part, Color colour)
    {
        if (Part(part) is { } renderer) renderer.Color = colour;
    }

    private ShapeRenderer? Part(int part)
    {
        var parts = GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
        return part < parts.Count ? parts[part] : null;
    }
}
