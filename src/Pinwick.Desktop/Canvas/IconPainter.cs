/*
 * Draws icons from simple raylib shapes, one per name. Names supplies the list that SpriteAtlas
 * walks, and Paint sends each name by its prefix to PaintGame or, without a prefix, to PaintBasic.
 * Each mini-game has one painter for two looks: Pick turns its body white for the wheel
 * silhouette, and Detail cuts holes there instead of drawing in colour. Cutting works on what has
 * been painted so far, so the order of shapes within a painter matters. The caller moves the
 * origin to the icon's square and clips to it.
 */
using System.Numerics;
using Pinwick.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Pinwick.Desktop;

/// <summary>
/// Paints the procedural icons of <see cref="Icons"/> on a square of <see cref="Size"/> pixels (y down).
/// Wheel icons are white silhouettes (their details cut out); the others keep their own colours. The rounded square
/// of panels and buttons and the plain disc are listed here but computed with a soft edge by <see cref="RoundedMask"/>.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Also the cell size of the sheet in SpriteAtlas. Most painters use plain numbers made for
    /// 128, so a different value would leave their shapes off centre or clipped.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// The middle of the square on both axes, 64.
    /// </summary>
    private const float C = Size / 2f;
    private static readonly RColor White = RColor.White;
    private static readonly RColor Dark = new(40, 36, 60, 255);
    /// <summary>Any opaque colour: under <see cref="Cut"/> it only says where to clear.</summary>
    private static readonly RColor Eraser = new(0, 0, 0, 255);

    /// <summary>The names painted here, wheel silhouettes included.</summary>
    public static IEnumerable<string> Names()
    {
        // A new name also needs a case in PaintBasic, or its square stays empty.
        string[] basic = [Icons.Rounded, Icons.Button, Icons.Circle, Icons.Ring, Icons.Coin, Icons.Gear, Icons.Ad, Icons.Gift, Icons.Lock,
            Icons.Star, Icons.Ticket, Icons.Check, Icons.Cross, Icons.Pointer, Icons.ArrowUp, Icons.Hand];
        foreach (var name in basic) yield return name;
        foreach (var game in Icons.MiniGames)
        {
            // Both prefixes must match those tested in Paint.
            yield return "icon_" + game;
            yield return "wheel_" + game;
        }
    }

    /// <summary>Paints one icon; the caller has begun drawing into a cleared square.</summary>
    public static void Paint(string name, GameFont font)
    {
        // The prefix is cut off and chooses the look: "wheel_golf" paints golf as a silhouette,
        // "icon_golf" in colour.
        if (name.StartsWith("wheel_", StringComparison.Ordinal)) PaintGame(name["wheel_".Length..], silhouette: true, font);
        else if (name.StartsWith("icon_", StringComparison.Ordinal)) PaintGame(name["icon_".Length..], silhouette: false, font);
        else PaintBasic(name);
    }

    private static void PaintBasic(string name)
    {
        var centre = new Vector2(C, C);
        // A name without a case paints nothing and raises no error.
        switch (name)
        {
            case Icons.Ring: Raylib.DrawRing(centre, C - 18, C - 2, 0, 360, 64, White); break;
            case Icons.Coin: Coin(); break;
            case Icons.Gear: Gear(); break;
            case Icons.Ad: Ad(); break;
            case Icons.Gift: Gift(); break;
            case Icons.Lock: Lock(); break;
            case Icons.Star: Star(centre, 60, 26, new RColor(255, 205, 40, 255)); break;
            case Icons.Ticket: Ticket(); break;
            case Icons.Check: Check(); break;
            case Icons.Cross: Cross(White, 18); break;
            // Points down, with its tip at y 118. Here as in the other triangles the corners run
            // counter-clockwise as seen on screen, the order raylib expects; the other way round
            // they would be culled.
            case Icons.Pointer: Raylib.DrawTriangle(new Vector2(16, 14), new Vector2(C, Size - 10), new Vector2(Size - 16, 14), White); break;
            case Icons.ArrowUp: ArrowUp(); break;
            case Icons.Hand: Hand(); break;
        }
    }

    private static void PaintGame(string game, bool silhouette, GameFont font)
    {
        // Unlike PaintBasic, an unknown game still gets a picture, the question mark.
        switch (game)
        {
            case "basketball": Basketball(silhouette); break;
            case "airhockey": AirHockey(silhouette); break;
            case "golf": Golf(silhouette); break;
            case "skeeball": SkeeBall(silhouette); break;
            case "cuppong": CupPong(silhouette); break;
            case "horserace": Horseshoe(silhouette); break;
            case "foamdarts": Darts(silhouette); break;
            case "whacamole": Mole(silhouette); break;
            default: Mystery(silhouette, font); break;
        }
    }

    /// <summary>Clears the pixels that <paramref name="draw"/> covers, as far as they are opaque: cuts holes.</summary>
    private static void Cut(Action draw)
    {
        // Sends out the shapes painted so far under normal blending, so the cut finds them already
        // in the target.
        Rlgl.DrawRenderBatchActive();
        // Set before BeginBlendMode, which puts them into effect. An opaque source leaves 0 of
        // both colour and alpha; a half-transparent glyph edge leaves half, so it stays soft.
        Rlgl.SetBlendFactors(0, 0x0303, 0x8006); // destination × (1 − source alpha): GL_ZERO, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD
        Raylib.BeginBlendMode(BlendMode.Custom);
        draw();
        // Returns to normal alpha blending, so shapes painted after a cut can fill part of the
        // hole again.
        Raylib.EndBlendMode();
    }

    private static RColor Pick(bool silhouette, RColor color) => silhouette ? White : color;

    /// <summary>Details: cut out of a silhouette, drawn in their colour otherwise.</summary>
    private static void Detail(bool silhouette, RColor color, Action<RColor> draw)
    {
        // The action must draw with the colour it is given. In a silhouette that is the eraser,
        // whose full alpha makes a clean hole.
        if (silhouette) Cut(() => draw(Eraser));
        else draw(color);
    }

    /// <summary>A white hand pointing up with its index finger, outlined dark so it reads on any ground.</summary>
    private static void Hand()
    {
        Rectangle[] parts =
        [
            new(44, 6, 22, 74),   // index finger
            new(64, 42, 19, 36),  // curled fingers
            new(81, 48, 17, 32),
            new(96, 56, 14, 28),
            new(36, 58, 74, 58),  // palm
            new(18, 60, 24, 40),  // thumb
        ];
        // All dark shapes come before all white ones. The parts overlap, and outlining them one at
        // a time would draw dark lines across neighbours already painted; this way a border of 5
        // pixels remains around the whole hand.
        foreach (var part in parts) Raylib.DrawRectangleRounded(new Rectangle(part.X - 5, part.Y - 5, part.Width + 10, part.Height + 10), 0.9f, 10, Dark);
        foreach (var part in parts) Raylib.DrawRectangleRounded(part, 0.9f, 10, White);
    }

    private static void Coin()
    {
        Raylib.DrawCircleV(new Vector2(C, C), 60, new RColor(230, 160, 20, 255));
        Raylib.DrawCircleV(new Vector2(C, C), 50, new RColor(255, 205, 40, 255));
        // Roundness 1 turns the bar into a pill. It shares the colour of the 10 pixel rim left by
        // the two discs.
        Raylib.DrawRectangleRounded(new Rectangle(C - 9, C - 30, 18, 60), 1f, 8, new RColor(230, 160, 20, 255));
    }

    private static void Gear()
    {
        // Each bar runs through the centre and makes two teeth, so four bars at 45 degrees give
        // eight. The origin is half the bar's size, which makes it turn about its middle; the
        // teeth reach 62 from the centre, 16 past the disc.
        for (int i = 0; i < 4; i++)
            Raylib.DrawRectanglePro(new Rectangle(C, C, 28, 124), new Vector2(14, 62), i * 45f, White);
        Raylib.DrawCircleV(new Vector2(C, C), 46, White);
        // Comes last, because the bars and the disc all cover the middle.
        Cut(() => Raylib.DrawCircleV(new Vector2(C, C), 20, Eraser));
    }

    private static void Ad()
    {
        Raylib.DrawRectangleRounded(new Rectangle(6, 22, Size - 12, Size - 44), 0.35f, 12, White);
        // A play triangle, left transparent so the background shows through.
        Cut(() => Raylib.DrawTriangle(new Vector2(50, 40), new Vector2(50, 88), new Vector2(90, 64), Eraser));
    }

    private static void Gift()
    {
        var red = new RColor(235, 70, 90, 255);
        var gold = new RColor(255, 205, 40, 255);
        Raylib.DrawRectangle(14, 52, 100, 70, red);
        // The lid overlaps the top 6 pixels of the box and is 6 wider on each side; the ribbon
        // follows so that it crosses both.
        Raylib.DrawRectangle(8, 36, 112, 22, new RColor(250, 95, 110, 255));
        Raylib.DrawRectangle(56, 36, 16, 86, gold);
        Raylib.DrawCircleV(new Vector2(48, 28), 14, gold);
        Raylib.DrawCircleV(new Vector2(80, 28), 14, gold);
    }

    private static void Lock()
    {
        // Angles run clockwise with y down, so 180 to 360 is the upper half. The band is 14 thick,
        // from x 26 to 40 and 88 to 102, exactly where the two legs continue it down into the
        // body.
        Raylib.DrawRing(new Vector2(C, 52), 24, 38, 180, 360, 32, White);
        Raylib.DrawRectangle(26, 50, 14, 12, White);
        Raylib.DrawRectangle(88, 50, 14, 12, White);
        Raylib.DrawRectangleRounded(new Rectangle(16, 58, 96, 64), 0.25f, 8, White);
        Cut(() => Raylib.DrawCircleV(new Vector2(C, 86), 10, Eraser));
    }

    private static void Star(Vector2 centre, float outer, float inner, RColor color)
    {
        for (int i = 0; i < 5; i++)
        {
            // Starts straight up, as y runs down, and steps 72 degrees from tip to tip. The inner
            // corners lie 36 degrees to either side, so the right corner of one arm is the left
            // corner of the next and no gap opens between them.
            float a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            var left = centre + new Vector2(MathF.Cos(a - MathF.PI / 5f), MathF.Sin(a - MathF.PI / 5f)) * inner;
            var right = centre + new Vector2(MathF.Cos(a + MathF.PI / 5f), MathF.Sin(a + MathF.PI / 5f)) * inner;
            Raylib.DrawTriangle(tip, left, right, color);
            // The first triangle covers the spike, this one the wedge between its base and the
            // centre.
            Raylib.DrawTriangle(centre, right, left, color);
        }
    }

    private static void Ticket()
    {
        Raylib.DrawRectangleRounded(new Rectangle(4, 30, 120, 68), 0.2f, 8, new RColor(250, 100, 60, 255));
        Raylib.DrawRectangle(14, 44, 100, 8, new RColor(255, 200, 160, 255));
        // The circles sit on the ticket's edges at x 4 and 124, so half of each bites a notch out
        // of the side.
        Cut(() =>
        {
            Raylib.DrawCircleV(new Vector2(4, C), 12, Eraser);
            Raylib.DrawCircleV(new Vector2(124, C), 12, Eraser);
        });
    }

    private static void Check()
    {
        Raylib.DrawLineEx(new Vector2(14, 66), new Vector2(50, 100), 20, White);
        // Starts slightly behind and below the end of the short stroke, so the two square line
        // ends overlap and fill the corner.
        Raylib.DrawLineEx(new Vector2(44, 104), new Vector2(114, 28), 20, White);
    }

    private static void Cross(RColor color, float thickness)
    {
        Raylib.DrawLineEx(new Vector2(20, 20), new Vector2(108, 108), thickness, color);
        Raylib.DrawLineEx(new Vector2(108, 20), new Vector2(20, 108), thickness, color);
    }

    private static void ArrowUp()
    {
        Raylib.DrawTriangle(new Vector2(C, 8), new Vector2(12, 64), new Vector2(116, 64), White);
        // Begins 2 pixels above the base of the head, so no seam shows between them.
        Raylib.DrawRectangle(42, 62, 44, 58, White);
    }

    private static void Basketball(bool s)
    {
        Raylib.DrawCircleV(new Vector2(C, C), 58, Pick(s, new RColor(245, 130, 40, 255)));
        Detail(s, Dark, c =>
        {
            // The straight seams are 6 wide around the middle and span the ball's full diameter, 6
            // to 122.
            Raylib.DrawRectangle(61, 6, 6, 116, c);
            Raylib.DrawRectangle(6, 61, 116, 6, c);
            // The curved seams belong to circles centred outside the square, at x -10 and 138. At
            // mid-height they pass x 48 to 54 and 74 to 80, and 50 degrees to either side they end
            // roughly at the ball's edge.
            Raylib.DrawRing(new Vector2(-10, C), 58, 64, -50, 50, 24, c);
            Raylib.DrawRing(new Vector2(138, C), 58, 64, 130, 230, 24, c);
        });
    }

    private static void AirHockey(bool s)
    {
        Raylib.DrawCircleV(new Vector2(52, 74), 42, Pick(s, new RColor(230, 60, 70, 255)));
        Detail(s, new RColor(255, 120, 120, 255), c => Raylib.DrawCircleV(new Vector2(52, 74), 26, c));
        // Painted after the cut, so in the silhouette it stands as a white island inside a
        // transparent ring from radius 14 to 26.
        Raylib.DrawCircleV(new Vector2(52, 74), 14, Pick(s, new RColor(180, 30, 45, 255)));
        // The centres are about 62.5 apart and the radii add up to 62, so the two discs stay just
        // separate even when both are white.
        Raylib.DrawCircleV(new Vector2(100, 34), 20, Pick(s, Dark));
    }

    private static void Golf(bool s)
    {
        // Nothing is cut here: in the silhouette the ground, pole, flag and ball merge into one
        // white shape.
        Raylib.DrawEllipse(64, 112, 56, 12, Pick(s, new RColor(90, 190, 90, 255)));
        Raylib.DrawRectangle(44, 10, 8, 102, Pick(s, new RColor(230, 230, 230, 255)));
        Raylib.DrawTriangle(new Vector2(52, 10), new Vector2(52, 50), new Vector2(110, 30), Pick(s, new RColor(235, 60, 70, 255)));
        Raylib.DrawCircleV(new Vector2(88, 98), 12, s ? White : RColor.White);
    }

    private static void SkeeBall(bool s)
    {
        Raylib.DrawCircleV(new Vector2(C, C), 60, Pick(s, new RColor(60, 140, 240, 255)));
        // From the outside in, the rings lie at 46 to 38 and 24 to 16 with the body showing
        // between them. The silhouette becomes a white disc with two transparent rings.
        Detail(s, new RColor(255, 230, 80, 255), c => Raylib.DrawRing(new Vector2(C, C), 38, 46, 0, 360, 48, c));
        Detail(s, RColor.White, c => Raylib.DrawRing(new Vector2(C, C), 16, 24, 0, 360, 40, c));
        Raylib.DrawCircleV(new Vector2(C, C), 9, Pick(s, new RColor(235, 60, 70, 255)));
    }

    private static void CupPong(bool s)
    {
        var red = Pick(s, new RColor(225, 45, 55, 255));
        foreach (var (x, y) in new[] { (40f, 90f), (88f, 90f), (64f, 46f) })
        {
            // Two triangles make a cup 44 wide at the top, 30 at the bottom and 44 high.
            Raylib.DrawTriangle(new Vector2(x - 22, y - 22), new Vector2(x - 15, y + 22), new Vector2(x + 22, y - 22), red);
            Raylib.DrawTriangle(new Vector2(x + 22, y - 22), new Vector2(x - 15, y + 22), new Vector2(x + 15, y + 22), red);
            // The upper cup ends at y 68, where the lower two begin. Cutting their 6 pixel rims
            // keeps the rows apart in the silhouette.
            Detail(s, RColor.White, c => Raylib.DrawRectangle((int)x - 21, (int)y - 22, 42, 6, c));
        }
        Raylib.DrawCircleV(new Vector2(98, 20), 12, s ? White : new RColor(255, 250, 235, 255));
    }

    private static void Horseshoe(bool s)
    {
        // The arch runs over the top and 20 degrees below the centre on each side, overlapping the
        // legs. Its band is 22 wide, from x 12 to 34 and 94 to 116, the same as the legs.
        Raylib.DrawRing(new Vector2(C, 58), 30, 52, -200, 20, 40, Pick(s, new RColor(200, 150, 60, 255)));
        Raylib.DrawRectangle(12, 56, 22, 60, Pick(s, new RColor(200, 150, 60, 255)));
        Raylib.DrawRectangle(94, 56, 22, 60, Pick(s, new RColor(200, 150, 60, 255)));
        Detail(s, Dark, c =>
        {
            // Two nail holes in the middle of the legs and two within the band of the arch.
            foreach (var p in new[] { new Vector2(23, 96), new Vector2(105, 96), new Vector2(30, 40), new Vector2(98, 40) })
                Raylib.DrawCircleV(p, 5, c);
        });
    }

    private static void Darts(bool s)
    {
        Raylib.DrawCircleV(new Vector2(56, 72), 50, Pick(s, new RColor(230, 50, 60, 255)));
        Detail(s, RColor.White, c => Raylib.DrawRing(new Vector2(56, 72), 24, 36, 0, 360, 40, c));
        Raylib.DrawCircleV(new Vector2(56, 72), 12, Pick(s, new RColor(230, 50, 60, 255)));
        // The dart follows the ring's cut, so in the silhouette it crosses the gap unbroken.
        Raylib.DrawLineEx(new Vector2(60, 68), new Vector2(116, 12), 8, Pick(s, new RColor(40, 150, 240, 255)));
        Raylib.DrawTriangle(new Vector2(104, 6), new Vector2(100, 28), new Vector2(124, 24), Pick(s, new RColor(255, 205, 40, 255)));
    }

    private static void Mole(bool s)
    {
        // In the silhouette the ground joins the head, and the eyes and nose are what make the
        // shape readable.
        Raylib.DrawEllipse(64, 110, 58, 16, Pick(s, Dark));
        Raylib.DrawCircleV(new Vector2(C, 70), 44, Pick(s, new RColor(150, 100, 60, 255)));
        Detail(s, Dark, c =>
        {
            Raylib.DrawCircleV(new Vector2(48, 60), 7, c);
            Raylib.DrawCircleV(new Vector2(80, 60), 7, c);
        });
        Detail(s, new RColor(245, 150, 160, 255), c => Raylib.DrawEllipse(64, 80, 13, 9, c));
    }

    private static void Mystery(bool s, GameFont font)
    {
        Raylib.DrawCircleV(new Vector2(C, C), 60, Pick(s, new RColor(140, 80, 220, 255)));
        // Measure works at the font's base size; scaled to 96, half the result is subtracted from
        // the centre to place the glyph's top left corner.
        var size = font.Measure("?") * (96f / GameFont.BaseSize);
        Detail(s, RColor.White, c => font.Draw("?", new Vector2(C - size.X / 2f, C - size.Y / 2f), 96f, c));
    }
}
