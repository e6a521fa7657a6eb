using Pinwick.Desktop;

namespace Pinwick.Tests.Desktop;

public sealed class CloseLatchTests
{
    /// <summary>The window reports a close to one poll and the next poll of the same frame clears it.</summary>
    [Theory]
    [InlineData(new[] { true, false, false })]
    [InlineData(new[] { false, true, false })]
    [InlineData(new[] { false, false, true })]
    public void ACloseSeenByAnyPollOfTheFrameHolds(bool[] polls)
    {
        int next = 0;
        var latch = new CloseLatch(() => polls[next++]);
        foreach (var _ in polls) latch.AfterPoll();
        Assert.True(latch.Closed);
    }

    [Fact]
    public void NoCloseRequestLeavesTheWindowOpen()
    {
        var latch = new CloseLatch(() => false);
        latch.AfterPoll();
        latch.AfterPoll();
        Assert.False(latch.Closed);
    }
}
