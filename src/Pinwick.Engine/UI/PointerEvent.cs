using System.Numerics;
using Pinwick.Engine.Input;

namespace Pinwick.Engine.UI;

/// <summary>A touch as a control sees it: the finger, its screen position, and whether this control is the one under it.</summary>
public readonly record struct PointerEvent(Finger Finger, Vector2 Position, bool IsOver);
