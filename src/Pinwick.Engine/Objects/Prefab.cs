using System.Numerics;

namespace Pinwick.Engine;

/// <summary>An object template: a builder function that makes one fresh hierarchy per instance.</summary>
public sealed class Prefab(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds a copy in the active scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject obj = null!;
        World.Build(() =>
        {
            obj = build();
            if (parent is not null) obj.Transform.SetParent(parent, false);
        });
        return obj;
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject obj = null!;
        World.Build(() =>
        {
            obj = build();
            if (parent is not null) obj.Transform.SetParent(parent, false);
            obj.Transform.SetPositionAndRotation(position, rotation);
        });
        return obj;
    }
}
