namespace Pinwick.Engine.Input;

/// <summary>The eight-way class of a swipe's vector: each class covers 45° around its direction.</summary>
public enum SwipeDirection { None, Right, UpRight, Up, UpLeft, Left, DownLeft, Down, DownRight }
