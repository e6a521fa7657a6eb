namespace Pinwick.Engine.Input;

/// <summary>A lifted finger and the scene object under it, picked by a ray from the main camera (none when nothing was hit).</summary>
public readonly record struct TouchUpInfo(Finger Finger, SceneObject? PickedObject);
