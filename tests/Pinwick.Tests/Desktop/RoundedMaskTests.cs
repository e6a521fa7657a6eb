using Pinwick.Desktop;

namespace Pinwick.Tests.Desktop;

public sealed class RoundedMaskTests
{
    private const int Size = 128;
    private const float Radius = 48f;

    [Theory]
    [InlineData(64, 64, 1f, 1f)]     // the middle
    [InlineData(64, 0, 1f, 1f)]      // the straight top edge lies on the texel border: its row is not eaten away
    [InlineData(0, 0, 0f, 0f)]       // the very corner lies outside the rounding
    [InlineData(127, 127, 0f, 0f)]
    public void TheSquareIsFullInsideEmptyBeyondTheCornersAndSoftAtItsEdge(int x, int y, float least, float most) =>
        Assert.InRange(RoundedMask.Coverage(x, y, Size, Radius), least, most);

    [Fact]
    public void AlongTheCornerArcTheCoverageFadesInsteadOfStepping()
    {
        var corner = from x in Enumerable.Range(0, 48) from y in Enumerable.Range(0, 48) select RoundedMask.Coverage(x, y, Size, Radius);
        Assert.True(corner.Count(c => c is > 0.05f and < 0.95f) >= 40, "the corner's arc has hard steps");
    }
}
