/*
 * Builds a fixed sample interface from code when the demo scene is built. Build makes the canvas
 * root and passes its transform to one method per section, and each section hangs its graphics
 * below it. Sprites and labels go through Sprite and Text, which create a RectTransform, position
 * it with Place and add the component; the pie calls Place directly because it carries a custom
 * mesh instead. Levels, prices and fill amounts are literals, and the one value that changes
 * afterwards is the click count in the play button's caption.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.Desktop;

/// <summary>The demo's interface at the 1080 × 1920 reference: top bar, call to action, upgrade cards and the icon set.</summary>
internal static class DemoInterface
{
    private static readonly Color Green = new(0.3f, 0.8f, 0.35f);
    private static readonly Color Ink = new(0.16f, 0.14f, 0.3f);

    public static void Build()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>();
        var canvas = root.Transform;
        TopBar(canvas);
        var tap = Text(canvas, "TAP TO PLAY", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 140), 96f, Color.White);
        tap.OutlineWidth = 6f;
        tap.OutlineColor = Ink;
        var play = Sprite(canvas, Icons.Button, new Vector2(0.5f, 0f), new Vector2(0, 520), new Vector2(560, 160), Green);
        var caption = Text(play.Transform, "PLAY", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(520, 120), 72f, Color.White);
        int clicks = 0;
        // The lambda captures the local counter, which therefore outlives Build with the button.
        // The increment comes before formatting, so the first click shows ×1.
        play.SceneObject.AddComponent<Button>().onClick = () => caption.Text = $"PLAY ×{++clicks}";
        for (int i = 0; i < 3; i++) Card(canvas, i);
        IconStrip(canvas);
        Progress(canvas);
    }

    private static void TopBar(Transform canvas)
    {
        // Offsets are measured from the anchor with y pointing up, so an element anchored to the
        // top edge needs a negative y to come down into view.
        Sprite(canvas, Icons.Gear, new Vector2(0f, 1f), new Vector2(90, -90), new Vector2(110, 110), Color.White);
        var level = Text(canvas, "Level 7", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(500, 100), 72f, Color.White);
        level.OutlineWidth = 4f;
        level.OutlineColor = Ink;
        var pill = Sprite(canvas, Icons.Rounded, new Vector2(1f, 1f), new Vector2(-190, -90), new Vector2(320, 100), new Color(0f, 0f, 0f, 0.35f));
        Sprite(pill.Transform, Icons.Coin, new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(86, 86), Color.White);
        Text(pill.Transform, "1,250", new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(200, 90), 56f, Color.White);
    }

    /// <summary>
    /// Index must be 0 to 2, since it picks from the three-entry arrays and also sets the column:
    /// (index - 1) * 330 gives -330, 0 and 330. Cards are 300 wide, which leaves a gap of 30
    /// between neighbours.
    /// </summary>
    private static void Card(Transform canvas, int index)
    {
        string[] icons = [Icons.Ticket, Icons.Star, Icons.ArrowUp];
        string[] titles = ["START TICKETS", "DECOY SHARE", "NEW DOORS"];
        var card = Sprite(canvas, Icons.Rounded, new Vector2(0.5f, 0f), new Vector2((index - 1) * 330, 250), new Vector2(300, 300), new Color(1f, 1f, 1f, 0.92f));
        Sprite(card.Transform, icons[index], new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(110, 110), index == 2 ? Green : Color.White);
        Text(card.Transform, titles[index], new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(280, 90), 34f, Ink).WordWrap = true;
        Text(card.Transform, "LEVEL 3", new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(280, 50), 30f, new Color(0.45f, 0.42f, 0.6f)).Bold = false;
        Text(card.Transform, "150", new Vector2(0.5f, 0f), new Vector2(20, 36), new Vector2(200, 50), 36f, new Color(0.9f, 0.6f, 0.05f));
        Sprite(card.Transform, Icons.Coin, new Vector2(0.5f, 0f), new Vector2(-48, 36), new Vector2(40, 40), Color.White);
    }

    private static void IconStrip(Transform canvas)
    {
        var games = Icons.MiniGames;
        for (int i = 0; i < games.Count; i++)
        {
            // Centres the row for any number of games by measuring from the middle index. Four
            // games give -168, -56, 56 and 168; five give -224 to 224 with one at 0. The 112 pitch
            // leaves 12 between icons 100 wide.
            var x = (i - (games.Count - 1) / 2f) * 112f;
            // Sprite names are composed from the game's entry, so each entry in Icons.MiniGames
            // needs both an "icon_" and a "wheel_" sprite.
            Sprite(canvas, "icon_" + games[i], new Vector2(0.5f, 0.5f), new Vector2(x, 430), new Vector2(100, 100), Color.White);
            var badge = Sprite(canvas, Icons.Circle, new Vector2(0.5f, 0.5f), new Vector2(x, 310), new Vector2(100, 100), new Color(0.35f, 0.3f, 0.6f, 0.8f));
            Sprite(badge.Transform, "wheel_" + games[i], new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72), Color.White);
        }
    }

    private static void Progress(Transform canvas)
    {
        var ring = Sprite(canvas, Icons.Ring, new Vector2(0f, 0.5f), new Vector2(150, -120), new Vector2(180, 180), Green);
        ring.Type = Image.ImageType.Filled;
        ring.FillMethod = Image.FillKind.Radial360;
        ring.FillAmount = 0.65f;
        Sprite(ring.Transform, Icons.Gift, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.White);
        var track = Sprite(canvas, Icons.Rounded, new Vector2(0.5f, 0.5f), new Vector2(120, -120), new Vector2(560, 44), new Color(0f, 0f, 0f, 0.3f));
        // Has the same size and centre as its track, so the unfilled part of the bar shows the
        // track behind it. Changing one size means changing the other.
        var fill = Sprite(track.Transform, Icons.Rounded, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 44), new Color(1f, 0.8f, 0.2f));
        fill.Type = Image.ImageType.Filled;
        fill.FillAmount = 0.4f;
        var pie = RectTransform.Create("Pie", canvas);
        Place(pie, new Vector2(1f, 0.5f), new Vector2(-150, -120), new Vector2(180, 180));
        pie.SceneObject.AddComponent<DemoWedges>();
    }

    private static Image Sprite(Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rt = RectTransform.Create(sprite, parent);
        Place(rt, anchor, position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // The rounded panel and the button are stretched to whatever size is asked, such as the
        // 560 × 44 track; other sprites keep their proportions inside the given box.
        image.PreserveAspect = sprite is not (Icons.Rounded or Icons.Button);
        return image;
    }

    /// <summary>
    /// Labels start bold, and a caller that wants regular weight clears it on the returned label,
    /// as Card does for the level line. Raycasts are off so that a caption lying over a button,
    /// like PLAY, does not take the click meant for the button.
    /// </summary>
    private static TextLabel Text(Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rt = RectTransform.Create("Text " + text, parent);
        Place(rt, anchor, position, size);
        var label = rt.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Both anchors sit on one point, so SizeDelta is the element's actual size rather than a
    /// difference from its parent's. With the pivot in the middle, position is where the centre
    /// lies relative to the anchor: the play button, 160 high at 520 above the bottom edge, spans
    /// 440 to 600, clear of the cards, which end at 400.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
    }
}
