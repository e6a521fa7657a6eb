using System.Numerics;
using Pinwick.Desktop;

namespace Pinwick.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]   // exactly 9:16
    [InlineData(1920, 1080, 656, 0, 607, 1080)] // landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // tall: bars above and below
    [InlineData(541, 960, 0, 0, 540, 960)]   // odd leftover pixel stays on the right
    [InlineData(1, 1, 0, 0, 1, 1)]           // tiny window still has a play area
    [InlineData(0, 0, 0, 0, 1, 1)]           // minimised
    public void FitKeepsNineBySixteenCentred(int w, int h, int x, int y, int pw, int ph)
    {
        Assert.Equal(new Letterbox(x, y, pw, ph), Letterbox.Fit(w, h));
    }

    [Fact]
    public void ScreenPointsHaveTheirOriginBottomLeftOfThePlayArea()
    {
        var box = Letterbox.Fit(540, 1200);
        Assert.Equal(new Vector2(0f, 1920f), box.ToScreen(new Vector2(0f, 120f)));
        Assert.Equal(new Vector2(1080f, 0f), box.ToScreen(new Vector2(540f, 1080f)));
        var p = new Vector2(123f, 456f);
        Assert.Equal(p, box.ToWindow(box.ToScreen(p)));
        Assert.True(box.Contains(new Vector2(10f, 130f)));
        Assert.False(box.Contains(new Vector2(10f, 110f)));
    }
}
