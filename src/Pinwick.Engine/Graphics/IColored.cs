namespace Pinwick.Engine;

/// <summary>Anything drawn with a tint that feedbacks and buttons may change (interface graphics, shapes, labels).</summary>
public interface IColored
{
    Color Color { get; set; }
}
