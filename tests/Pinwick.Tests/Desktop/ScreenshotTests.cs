/*
 * Checks that a picture counts as blank when its pixels all hold the same 32-bit value, so a lone
 * pixel passes and a difference in alpha alone does not.
 */
using Pinwick.Desktop;

namespace Pinwick.Tests.Desktop;

public class ScreenshotTests
{
    [Theory]
    [InlineData(true, new uint[] { 0xFF102030, 0xFF102030, 0xFF102030 })]
    [InlineData(true, new uint[] { 0xFF102030 })]
    [InlineData(false, new uint[] { 0xFF102030, 0xFF102030, 0xFF102031 })] // one pixel differs
    [InlineData(false, new uint[] { 0xFF102030, 0x00102030 })]             // alpha counts
    public void OnlyAPictureOfOneColourIsBlank(bool blank, uint[] pixels) => Assert.Equal(blank, Screenshot.IsBlank(pixels));
}
