using System.Numerics;

namespace Pinwick.Engine.Input;

/// <summary>One thing that happened to a finger or a key during a frame, in the order it happened.</summary>
public readonly record struct InputEvent(InputEvent.Kind Type, int Finger, Vector2 Position, Key Key)
{
    public enum Kind { FingerDown, FingerMove, FingerUp, KeyDown, KeyUp }

    public static InputEvent Down(int finger, Vector2 position) => new(Kind.FingerDown, finger, position, Key.None);
    public static InputEvent Move(int finger, Vector2 position) => new(Kind.FingerMove, finger, position, Key.None);
    public static InputEvent Up(int finger, Vector2 position) => new(Kind.FingerUp, finger, position, Key.None);
    public static InputEvent KeyDown(Key key) => new(Kind.KeyDown, 0, default, key);
    public static InputEvent KeyUp(Key key) => new(Kind.KeyUp, 0, default, key);
}
