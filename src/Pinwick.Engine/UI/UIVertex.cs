using System.Numerics;

namespace Pinwick.Engine.UI;

/// <summary>One corner of an interface mesh: local position in pixels around the pivot, colour and texture coordinate.</summary>
public readonly record struct UIVertex(Vector2 Position, Color Color, Vector2 Uv);
