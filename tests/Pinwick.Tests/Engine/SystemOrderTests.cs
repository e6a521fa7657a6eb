/*
 * Checks where a host's own systems stand relative to the engine's, using recorders that log two
 * of their phases, and that duplicates are refused.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class SystemOrderTests
{
    private abstract class Recorder : WorldSystem
    {
        /// <summary>
        /// Static, so all recorder types share one sequence; it outlives a test and must be cleared
        /// before use.
        /// </summary>
        public static readonly List<string> Journal = new();

        public override void Input() => Journal.Add($"{GetType().Name}.input");

        public override void LateFrame() => Journal.Add($"{GetType().Name}.late");
    }

    private sealed class Before : Recorder;

    private sealed class After : Recorder;

    private sealed class AskedFor : Recorder;

    [Fact]
    public void AHostsSystemsRunAroundTheEnginesInTheirOrderAndOnesAskedForLaterRunLast()
    {
        Recorder.Journal.Clear();
        var host = new HeadlessHost(first: [new Before()], last: [new After()]);
        Assert.IsType<Before>(host.World.SystemList[0]);
        Assert.IsType<After>(host.World.SystemList[^1]);
        // Asking for a missing system creates it and puts it behind the host's last one.
        World.GetSystem<AskedFor>();
        host.Step();
        // Each phase runs through all systems before the next phase starts.
        Assert.Equal(["Before.input", "After.input", "AskedFor.input", "Before.late", "After.late", "AskedFor.late"], Recorder.Journal);
    }

    [Fact]
    public void ASystemListedTwiceIsRefused()
    {
        // Two separate instances are passed, so the check goes by type.
        var error = Assert.Throws<ArgumentException>(() => new HeadlessHost(first: [new Before()], last: [new Before()]));
        Assert.Contains("Before", error.Message, StringComparison.Ordinal);
    }
}
