using System.Collections;
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Core.Utilities;

/// <summary>Small helpers: delayed calls, random picks, list neighbours, vector clamps and blends, screen scales, time.</summary>
public static class Utilities
{
    public enum Axis { x = 0, y = 1, z = 2 }

    /// <summary>Calls <paramref name="_action"/> after <paramref name="delay"/> scaled seconds, on a carrier in the active scene.</summary>
    public static void DelayedCall(float delay, Action _action) => CoroutineStarter.Start(DODelayedCall(delay, _action), "Delayed Call");

    public static IEnumerator DODelayedCall(float delay, Action _action)
    {
        yield return delay > 0f ? Wait.Seconds(delay) : Wait.NextFrame;
        _action();
    }

    // --- random picks ----------------------------------------------------------------

    public static T GetRandomItemFromArray<T>(T[] target) => target[GameRandom.Range(0, target.Length)];

    public static T GetRandomItemFromList<T>(IList<T> target) => target[GameRandom.Range(0, target.Count)];

    /// <summary>A uniform pick among the elements that differ from <paramref name="_exception"/>; default when there is none.</summary>
    public static T? GetRandomItemFromArray<T>(T[] target, T _exception) => PickWhere(target, x => !EqualityComparer<T>.Default.Equals(x, _exception));

    public static T? GetRandomItemFromList<T>(IList<T> target, T _exception) => PickWhere(target, x => !EqualityComparer<T>.Default.Equals(x, _exception));

    /// <summary>A uniform pick among the elements not in <paramref name="_exceptions"/>; default when there is none.</summary>
    public static T? GetRandomItemFromArray<T>(T[] target, T[] _exceptions) => PickWhere(target, x => !_exceptions.Contains(x));

    public static T? GetRandomItemFromList<T>(IList<T> target, T[] _exceptions) => PickWhere(target, x => !_exceptions.Contains(x));

    /// <summary>Draws until an eligible element comes up; refuses at once when the collection has none.</summary>
    private static T? PickWhere<T>(IList<T> target, Func<T, bool> eligible)
    {
        if (!target.Any(eligible)) return default;
        while (true)
        {
            var item = target[GameRandom.Range(0, target.Count)];
            if (eligible(item)) return item;
        }
    }

    // --- lists -----------------------------------------------------------------------

    public static T? GetNext<T>(IList<T> _list, T _item)
    {
        int i = _list.IndexOf(_item);
        return i >= 0 && i + 1 < _list.Count ? _list[i + 1] : default;
    }

    public static T? GetPrevious<T>(IList<T> _list, T _item)
    {
        int i = _list.IndexOf(_item);
        return i > 0 ? _list[i - 1] : default;
    }

    public static void AddIfNotExists<T>(IList<T> _list, T _item)
    {
        if (!_list.Contains(_item)) _list.Add(_item);
    }

    /// <summary>Returns the list as it is: nothing is reordered.</summary>
    public static List<T> Mix<T>(List<T> _list) => _list;

    // --- data assets -----------------------------------------------------------------

    /// <summary>An in-memory copy named "&lt;name&gt;(Clone)"; a default instance (and an error line) for an absent asset.</summary>
    public static T Clone<T>(T? asset) where T : DataAsset, new() => Copy(asset, name => name + "(Clone)");

    /// <summary>Like <see cref="Clone{T}"/>, keeping the source's name.</summary>
    public static T Save<T>(T? asset) where T : DataAsset, new() => Copy(asset, name => name);

    private static T Copy<T>(T? asset, Func<string, string> rename) where T : DataAsset, new()
    {
        if (EngineObject.Alive(asset)) return asset!.CloneAs<T>(rename(asset.Name));
        Logger.LogError("Utilities", "The data asset was absent; a default object of type " + typeof(T).FullName + " is returned.");
        return new T();
    }

    // --- vectors and transforms ------------------------------------------------------

    /// <summary>Clamps Euler angles (0..360): above 180 into [min + 360, 361], otherwise into [-1, max].</summary>
    public static Vector3 EulerAngleClamp(Vector3 _pos, Vector3 _minPos, Vector3 _maxPos) =>
        new(ClampAngle(_pos.X, _minPos.X, _maxPos.X), ClampAngle(_pos.Y, _minPos.Y, _maxPos.Y), ClampAngle(_pos.Z, _minPos.Z, _maxPos.Z));

    private static float ClampAngle(float angle, float min, float max) =>
        angle > 180f ? Math.Clamp(angle, min + 360f, 361f) : Math.Clamp(angle, -1f, max);

    public static Vector3 EditAxis(Vector3 target, Axis _axis, float _value) => _axis switch
    {
        Axis.x => target with { X = _value },
        Axis.y => target with { Y = _value },
        Axis.z => target with { Z = _value },
        _ => target,
    };

    public static Vector3 Vector3Clamp(Vector3 _pos, Vector3 _minPos, Vector3 _maxPos) => Vector3.Clamp(_pos, _minPos, _maxPos);

    public static void LerpLocalPosition(Transform target, Vector3 _targetPos, float _t) =>
        target.LocalPosition = Vector3.Lerp(target.LocalPosition, _targetPos, Math.Clamp(_t, 0f, 1f));

    public static void LerpPosition(Transform target, Vector3 _targetPos, float _t) =>
        target.Position = Vector3.Lerp(target.Position, _targetPos, Math.Clamp(_t, 0f, 1f));

    /// <summary>Blends the local Euler angles component by component (no shortest-arc handling).</summary>
    public static void LerpLocalRotation(Transform target, Vector3 _eulerAngles, float _t) =>
        target.LocalEulerAngles = Vector3.Lerp(target.LocalEulerAngles, _eulerAngles, Math.Clamp(_t, 0f, 1f));

    public static void LerpRotation(Transform target, Vector3 _eulerAngles, float _t) =>
        target.Rotation = Quaternion.Slerp(target.Rotation, MathUtil.Euler(_eulerAngles), _t);

    public static Vector3 RandomVector3(Vector3 _min, Vector3 _max) =>
        new(GameRandom.Range(_min.X, _max.X), GameRandom.Range(_min.Y, _max.Y), GameRandom.Range(_min.Z, _max.Z));

    public static float GetPercent(float _count, float _totalCount) => _count * 100f / _totalCount;

    /// <summary>
    /// Replaces entry <paramref name="index"/> of the renderer's materials (a shape has one: its colour) by
    /// <paramref name="_mat"/>; an index past the list is logged and changes nothing.
    /// </summary>
    public static ShapeRenderer ChangeMaterial(ShapeRenderer target, Color _mat, int index)
    {
        if (index == 0) target.Color = _mat;
        else Logger.LogError("Utilities", $"{target.SceneObject.Name} has one material; there is none at index {index}.");
        return target;
    }

    // --- time and screen -------------------------------------------------------------

    /// <summary>Milliseconds from 1970-01-01 00:00 UTC to now.</summary>
    public static double SystemTimeInMilliseconds => (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Width of the main camera's orthographic view in world units (0 without a main camera).</summary>
    public static float WorldWidth => WorldHeight * (Camera.Main?.Aspect ?? 0f);

    /// <summary>Height of the main camera's orthographic view in world units (0 without a main camera).</summary>
    public static float WorldHeight => 2f * (Camera.Main?.OrthographicSize ?? 0f);

    public static float XScale => ScreenInfo.Width / 1080f;

    public static float YScale => ScreenInfo.Height / 1920f;
}
