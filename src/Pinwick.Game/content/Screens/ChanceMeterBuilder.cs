/*
 * Lays out a row of zones with a pointer above it and wires both into a ChanceMeter. Each zone
 * pairs a 2D collider with its multiplier, while the pointer carries a trigger and a
 * CollisionEmitter, so the chosen value can be found by collision. StartPos and EndPos mark the
 * ends of the pointer's swing.
 */
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The chance meter: a row of multiplier zones (2D colliders) and a pointer swinging over them.</summary>
public static class ChanceMeterBuilder
{
    public static readonly int[] Multipliers = [2, 3, 4, 5, 4, 3, 2];
    public const float ZoneWidth = 128f;
    public const float ZoneHeight = 120f;
    public const float ZoneGap = 4f;
    private const float PointerY = 100f;

    public static ChanceMeter Build(Transform body, Vector2 position)
    {
        var root = UiKit.Rect("ChanceMeter", body, position, new Vector2(940f, 320f));
        var meter = root.SceneObject.AddComponent<ChanceMeter>();
        UiKit.Image("Frame", root.Transform, Vector2.Zero, new Vector2(940f, 150f), UiPalette.Ink, Icons.Rounded).RaycastTarget = false;
        float step = ZoneWidth + ZoneGap;
        for (int i = 0; i < Multipliers.Length; i++)
        {
            // Centres the row on the meter: with seven zones and a step of 132, x runs from -396
            // through 0 to 396.
            float x = (i - (Multipliers.Length - 1) * 0.5f) * step;
            meter.m_Multipliers.Add(Zone(root.Transform, i, x, Multipliers[i]));
        }
        meter.m_Indicator = Pointer(root.Transform, out var emitter);
        meter.m_SelectorCollisionEmitter = emitter;
        // Stops a quarter step short of the row's end: (3.5 - 0.25) * 132 = 429, inside the last
        // zone's 332 to 460, so the pointer is over a zone at both ends.
        float reach = (Multipliers.Length * 0.5f - 0.25f) * step;
        meter.m_StartPos = UiKit.Rect("StartPos", root.Transform, new Vector2(-reach, PointerY), new Vector2(4f)).Transform;
        meter.m_EndPos = UiKit.Rect("EndPos", root.Transform, new Vector2(reach, PointerY), new Vector2(4f)).Transform;
        meter.m_IndicatorSpeed = 0.9f;
        meter.m_OnChangeValueFeedback = FeedbackKit.Pop("OnChangeValue", root.Transform, meter.m_Indicator, InterfaceSounds.Click);
        return meter;
    }

    private static ChanceMeter.Multiplier Zone(Transform meter, int index, float x, int value)
    {
        // x2 takes colour 0 and x5 colour 3; values past the palette share its last colour, and a
        // value below 2 would give a negative index.
        var colour = UiPalette.Zones[Math.Min(value - 2, UiPalette.Zones.Length - 1)];
        var zone = UiKit.Image("Zone_" + index, meter, new Vector2(x, 0f), new Vector2(ZoneWidth, ZoneHeight), colour, Icons.Rounded);
        zone.RaycastTarget = false;
        UiKit.Label("Value", zone.Transform, new Vector2(0f, 4f), new Vector2(ZoneWidth, ZoneHeight), "x" + value, 60f);
        var collider = zone.SceneObject.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(ZoneWidth, ZoneHeight);
        return new ChanceMeter.Multiplier { m_Collider = collider, m_Value = value };
    }

    /// <summary>The pointer above the row; its thin trigger reaches down into the zone under its tip.</summary>
    private static Transform Pointer(Transform meter, out CollisionEmitter emitter)
    {
        var pointer = UiKit.Icon("Indicator", meter, new Vector2(0f, PointerY), 84f, Icons.Pointer, UiPalette.Gold);
        var trigger = pointer.SceneObject.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        // Wider than the 4-unit gap between zones, so the trigger cannot fall between two of them,
        // though it can touch both at once.
        trigger.Size = new Vector2(6f, 40f);
        // Cancels the pointer's own height, which puts the trigger's centre on the middle line of
        // the zones.
        trigger.Offset = new Vector2(0f, -PointerY);
        emitter = pointer.SceneObject.AddComponent<CollisionEmitter>();
        return pointer.Transform;
    }
}
