using Pinwick.Engine;

namespace Pinwick.Tests.Feedbacks;

/// <summary>A tintable component for colour feedbacks.</summary>
internal sealed class Tint : Component, IColored
{
    public Color Color { get; set; } = Color.White;
}
