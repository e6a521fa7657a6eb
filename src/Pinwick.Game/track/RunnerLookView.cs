using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.UI;

namespace Pinwick.Controllers;

/// <summary>Dresses the runner in the looks chosen in the shop, and again whenever the choice changes.</summary>
public sealed class RunnerLookView : Behaviour
{
    /// <summary>The body parts in the main colour, and those in the darker one (cap, limbs).</summary>
    public List<ShapeRenderer> m_BodyParts = new();
    public List<ShapeRenderer> m_DarkParts = new();

    /// <summary>Where a hat sits, and what builds one.</summary>
    public Transform? m_HatPoint;
    public Func<RunnerLook.Hat, Transform, SceneObject?>? m_BuildHat;
    public TicketTrail? m_Trail;

    private SceneObject? _hat;

    protected override void OnEnabled()
    {
        if (LookShop.Instance is { } shop) shop.onLooksChanged += Apply;
    }

    protected override void OnDisabled()
    {
        if (LookShop.Instance is { } shop) shop.onLooksChanged -= Apply;
    }

    protected override void OnBeforeFirstFrame() => Apply();

    public void Apply()
    {
        if (LookShop.ChosenLook(RunnerLook.ColourCategory) is { } colour)
        {
            foreach (var part in m_BodyParts) part.Color = colour.m_Body;
            foreach (var part in m_DarkParts) part.Color = colour.m_Dark;
        }
        if (_hat != null) World.Destroy(_hat);
        var hat = LookShop.ChosenLook(RunnerLook.HatCategory);
        _hat = hat is not null && m_HatPoint != null ? m_BuildHat?.Invoke(hat.m_Hat, m_HatPoint) : null;
        if (m_Trail != null) m_Trail.m_Kind = LookShop.ChosenLook(RunnerLook.TrailCategory)?.m_Trail ?? RunnerLook.Trail.None;
    }
}
