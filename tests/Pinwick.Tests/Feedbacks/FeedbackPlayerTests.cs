/*
 * Tests FeedbackPlayer together with the feedback kinds it drives. A player gathers its feedbacks,
 * initialises them with an owner, plays them with a position and an intensity, and raises
 * Completed when the longest has ended. Recorder and Logged expose the hook calls, while the other
 * tests step a host with 0.1 s frames and read the animated values. Feedbacks that animate
 * remember the value they found, so that stop, reset or a second play can return to it.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Feedbacks;

public class FeedbackPlayerTests
{
    /// <summary>Records the hooks and the base members a game kind reads when played.</summary>
    private sealed class Recorder : Feedback
    {
        public readonly List<string> Calls = new();
        public SceneObject? InitialisedWith;

        protected override void OnInitialise(SceneObject owner) => InitialisedWith = owner;

        /// <summary>
        /// The expected strings in the tests depend on this layout: X of the position, resolved
        /// intensity, direction flag, final normalised time.
        /// </summary>
        protected override void OnPlay(Vector3 position, float intensity) =>
            Calls.Add($"play {position.X} {ResolveIntensity(intensity)} {NormalPlayDirection} {FinalNormalizedTime}");

        protected override void OnStop(Vector3 position, float intensity) => Calls.Add("stop");

        protected override void OnReset() => Calls.Add("reset");
    }

    /// <summary>Writes its label into a shared log when played; can add another feedback to its player meanwhile.</summary>
    private sealed class Logged : Feedback
    {
        public List<string> Log = new();
        public Feedback? AddOnPlay;

        protected override void OnPlay(Vector3 position, float intensity)
        {
            Log.Add(Label);
            // Changes the player's list while the player is going through it. HostPlayer is set by
            // Initialise, so a feedback must be initialised before it is played with AddOnPlay
            // set.
            if (AddOnPlay is not null) HostPlayer!.Feedbacks.Add(AddOnPlay);
        }
    }

    /// <summary>
    /// The text before the bar is the first play and the text after it the second. The destroyed b
    /// is skipped in both, and x, added by c during the first play, joins only in the second,
    /// taking its place in the given direction: last forwards, first backwards.
    /// </summary>
    [Theory]
    [InlineData(FeedbackPlayer.Directions.Forwards, "a c|a c x")]
    [InlineData(FeedbackPlayer.Directions.Backwards, "c a|x c a")]
    public void APlayRunsTheLiveFeedbacksAsTheListStoodWhenItBegan(FeedbackPlayer.Directions direction, string expected)
    {
        _ = new HeadlessHost(0.1f);
        var obj = new SceneObject("fx");
        var player = obj.AddComponent<FeedbackPlayer>();
        player.Direction = direction;
        var log = new List<string>();
        Logged Make(string label)
        {
            // Each feedback gets an object of its own, so the player does not find it on its own
            // object and the order comes from the list alone.
            var f = new SceneObject(label).AddComponent<Logged>();
            (f.Label, f.Log) = (label, log);
            return f;
        }
        var (a, b, c, x) = (Make("a"), Make("b"), Make("c"), Make("x"));
        c.AddOnPlay = x;
        player.Feedbacks.AddRange([a, b, c]);
        player.Initialise();
        // Destroyed after initialisation and left in the list, so the player meets a dead entry
        // while playing.
        World.DestroyImmediate(b);
        // Initialised by hand, because x was not in the list when the player initialised its
        // feedbacks.
        x.Initialise(obj, player);

        player.PlayFeedbacks();
        log.Add("|");
        // Without this the second play would add x to the list once more.
        c.AddOnPlay = null;
        player.PlayFeedbacks();

        Assert.Equal(expected, string.Join(" ", log).Replace(" | ", "|"));
    }

    [Fact]
    public void HooksReceiveOwnerPositionIntensityAndDirection()
    {
        _ = new HeadlessHost(0.1f);
        var owner = new SceneObject("owner");
        var obj = new SceneObject("fx");
        var player = obj.AddComponent<FeedbackPlayer>();
        var recorder = obj.AddComponent<Recorder>();
        // The recorder is found on the player's own object without being listed, and it receives
        // the given owner instead of that object.
        player.Initialise(owner);
        Assert.Same(owner, recorder.InitialisedWith);
        Assert.Same(player, recorder.HostPlayer);

        player.PlayFeedbacks(new Vector3(3f, 0f, 0f), 0.5f);
        // Constant intensity makes the resolved value 1 although 0.5 is passed; the opposite
        // direction turns the flag to False and the final time from 1 to 0.
        recorder.Timing.ConstantIntensity = true;
        recorder.Timing.Direction = FeedbackTiming.Directions.OppositePlayer;
        player.PlayFeedbacks(new Vector3(4f, 0f, 0f), 0.5f);
        player.StopFeedbacks();
        player.ResetFeedbacks();

        Assert.Equal(["play 3 0.5 True 1", "play 4 1 False 0", "stop", "reset"], recorder.Calls);
    }

    [Fact]
    public void PlayingInitialisesAnUninitialisedPlayerAndInstantFeedbacksCompleteAtOnce()
    {
        _ = new HeadlessHost(0.1f);
        var obj = new SceneObject("fx");
        var player = obj.AddComponent<FeedbackPlayer>();
        var recorder = obj.AddComponent<Recorder>();
        int completed = 0;
        player.Completed += () => completed++;
        player.PlayFeedbacks();
        // With no explicit Initialise call, the owner defaults to the player's own object.
        Assert.Same(obj, recorder.InitialisedWith);
        Assert.Single(recorder.Calls);
        // No frame has run, so a play made up only of instant feedbacks completes inside
        // PlayFeedbacks itself.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void SetActiveFeedbackSwitchesItsTargetAfterTheDelay()
    {
        var host = new HeadlessHost(0.1f);
        var content = new SceneObject("content");
        content.SetActive(false);
        var player = new SceneObject("screen").AddComponent<FeedbackPlayer>();
        var show = player.SceneObject.AddComponent<SetActiveFeedback>();
        // The state is left at its default, which switches the target on; only the second feedback
        // asks for inactive.
        show.TargetObject = content;
        var hide = player.SceneObject.AddComponent<SetActiveFeedback>();
        hide.TargetObject = content;
        hide.StateOnPlay = SetActiveFeedback.States.SetInactive;
        hide.Timing.InitialDelay = 0.5f;

        player.PlayFeedbacks();
        // Checked before any frame: the undelayed feedback has acted already, while the one with a
        // 0.5 s delay has not.
        Assert.True(content.ActiveSelf);
        host.RunFor(0.6f);
        Assert.False(content.ActiveSelf);
    }

    /// <summary>
    /// Routines end with their object, so a feedback on an inactive object cannot rely on running
    /// its own; the active player has to carry the animation.
    /// </summary>
    [Fact]
    public void FeedbacksOnASwitchedOffObjectAnimateItThroughTheirPlayer()
    {
        var host = new HeadlessHost(0.1f);
        var screen = new SceneObject("screen");
        var content = new SceneObject("content", screen.Transform);
        var show = content.AddComponent<SetActiveFeedback>();
        show.TargetObject = content;
        var pop = content.AddComponent<ScaleFeedback>();
        pop.AnimateScaleTarget = content.Transform;
        pop.FeedbackDuration = 0.4f;
        content.SetActive(false);
        var player = screen.AddComponent<FeedbackPlayer>();
        // Listed by hand, as the feedbacks sit on the child and not on the player's object. The
        // scale comes before the switch on purpose, so it starts while its object is still off.
        player.Feedbacks.AddRange([pop, show]);
        player.Initialise();

        player.PlayFeedbacks();
        host.RunFor(0.2f);
        Assert.True(content.ActiveInHierarchy);
        // Halfway through its 0.4 s the pop stands at 1.2; by the end it is back at exactly one.
        Assert.Equal(1.2f, content.Transform.LocalScale.X, 3);
        host.RunFor(0.3f);
        Assert.Equal(Vector3.One, content.Transform.LocalScale);
    }

    [Fact]
    public void ColourFadeBlendsToItsEndColourOverTheDuration()
    {
        var host = new HeadlessHost(0.1f);
        var obj = new SceneObject("panel");
        var back = obj.AddComponent<Tint>();
        var icon = new SceneObject("icon", obj.Transform).AddComponent<Tint>();
        var player = obj.AddComponent<FeedbackPlayer>();
        var fade = obj.AddComponent<ColorFeedback>();
        // Naming an object covers the tints of its children too, which is why the icon is checked
        // as well.
        fade.TargetObject = obj;
        fade.FromColor = Color.Black;
        fade.ToColor = Color.White;
        fade.Duration = 1f;

        player.PlayFeedbacks();
        host.RunFor(0.5f);
        // Half of the 1 s fade from black to white leaves each channel at 0.5.
        Assert.Equal(0.5f, back.Color.R, 3);
        Assert.Equal(0.5f, icon.Color.G, 3);
        host.RunFor(0.6f);
        Assert.Equal(Color.White, back.Color);
    }

    [Fact]
    public void AlphaFadeKeepsTheTintAndARetriggeredFlashReturnsToTheColourBeforeIt()
    {
        var host = new HeadlessHost(0.1f);
        var obj = new SceneObject("label");
        var tint = obj.AddComponent<Tint>();
        tint.Color = Color.Red;
        var player = obj.AddComponent<FeedbackPlayer>();
        var fade = obj.AddComponent<ColorFeedback>();
        // Uses a tint named directly in the list, in place of searching a target object.
        fade.Targets.Add(tint);
        fade.AlphaOnly = true;
        fade.ToColor = Color.Clear;
        fade.Duration = 0.4f;
        player.PlayFeedbacks();
        host.RunFor(0.5f);
        // Only alpha follows the end colour; red stays, although Color.Clear differs in more than
        // alpha.
        Assert.Equal(Color.Red.WithAlpha(0f), tint.Color);

        fade.Mode = ColorFeedback.Modes.Flash;
        fade.AlphaOnly = false;
        fade.FlashColor = Color.White;
        player.PlayFeedbacks();
        host.RunFor(0.1f);
        // Retriggers the flash after 0.1 s, when the tint is already partly white.
        player.PlayFeedbacks();
        host.RunFor(0.2f);
        // The second flash is 0.2 s into its 0.4 s and stands at its peak; red has no green, so a
        // green value of 1 means full white.
        Assert.Equal(1f, tint.Color.G, 3);
        host.RunFor(0.3f);
        // The flash goes back to the colour found before the first flash, not to the blend that
        // the second one interrupted.
        Assert.Equal(Color.Red.WithAlpha(0f), tint.Color);

        player.ResetFeedbacks();
        // Reset reaches further back than a flash does, to the opaque red from before the first
        // fade.
        Assert.Equal(Color.Red, tint.Color);
    }

    [Fact]
    public void AutoPlayOnEnablePlaysEachTimeThePlayerIsEnabled()
    {
        var host = new HeadlessHost(0.1f);
        SceneObject obj = null!;
        Recorder recorder = null!;
        // Objects made inside Build are enabled only when the action ends. The auto-play flag and
        // the recorder are therefore in place for the first enable, though both come after the
        // player is added.
        World.Build(() =>
        {
            obj = new SceneObject("fx");
            var player = obj.AddComponent<FeedbackPlayer>();
            player.AutoPlayOnEnable = true;
            recorder = obj.AddComponent<Recorder>();
        });
        Assert.Single(recorder.Calls);
        obj.SetActive(false);
        obj.SetActive(true);
        host.Step();
        // One play from the build and one from switching the object back on; the step itself adds
        // none.
        Assert.Equal(2, recorder.Calls.Count);
    }

    [Fact]
    public void CompletedIsRaisedOnceWhenTheLongestFeedbackEnds()
    {
        var host = new HeadlessHost(0.1f);
        var obj = new SceneObject("fx");
        var player = obj.AddComponent<FeedbackPlayer>();
        var scale = obj.AddComponent<ScaleFeedback>();
        scale.AnimateScaleTarget = obj.Transform;
        scale.FeedbackDuration = 0.5f;
        // Ends at once, so it shows that Completed waits for the 0.5 s scale and is not raised per
        // feedback.
        var instant = obj.AddComponent<SetActiveFeedback>();
        instant.TargetObject = obj;
        var events = new List<string>();
        player.Played += () => events.Add($"played@{GameTime.Time:0.0}");
        player.Completed += () => events.Add($"completed@{GameTime.Time:0.0}");

        player.PlayFeedbacks();
        host.RunFor(1f);
        Assert.Equal(["played@0.0", "completed@0.5"], events);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void StoppedPlayDoesNotComplete()
    {
        var host = new HeadlessHost(0.1f);
        var obj = new SceneObject("fx");
        var player = obj.AddComponent<FeedbackPlayer>();
        var shake = obj.AddComponent<CameraShakeFeedback>();
        shake.ShakeTarget = obj.Transform;
        int completed = 0;
        player.Completed += () => completed++;
        player.PlayFeedbacks();
        host.Step();
        Assert.NotEqual(Vector3.Zero, obj.Transform.LocalPosition);
        player.StopFeedbacks();
        // Runs on after the stop, to catch a completion that is merely late.
        host.RunFor(1f);
        Assert.Equal(0, completed);
        // Stopping halfway also puts the target back to where it rested.
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    /// <summary>
    /// An absolute move ends at the destination, 2, whether it starts from A or from the current
    /// place; a relative one adds it to the starting position, 5 + 2 = 7.
    /// </summary>
    [Theory]
    [InlineData(PositionFeedback.Modes.AtoB, false, 2f)]
    [InlineData(PositionFeedback.Modes.ToDestination, false, 2f)]
    [InlineData(PositionFeedback.Modes.AtoB, true, 7f)]
    public void PositionFeedbackEndsAtItsDestination(PositionFeedback.Modes mode, bool relative, float expectedX)
    {
        var host = new HeadlessHost(0.1f);
        var parent = new SceneObject("table");
        // The parent is far from the origin, so mixing up local and world space would put the
        // result off by 100.
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var target = new SceneObject("target", parent.Transform).Transform;
        target.LocalPosition = new Vector3(5f, 0f, 0f);
        var player = new SceneObject("fx").AddComponent<FeedbackPlayer>();
        var move = player.SceneObject.AddComponent<PositionFeedback>();
        move.AnimatePositionTarget = target;
        move.Mode = mode;
        move.Space = PositionFeedback.Spaces.Local;
        move.RelativePosition = relative;
        move.InitialPosition = Vector3.Zero;
        move.DestinationPosition = new Vector3(2f, 0f, 0f);
        move.FeedbackDuration = 0.5f;

        player.PlayFeedbacks();
        host.RunFor(0.6f);
        Assert.Equal(expectedX, target.LocalPosition.X, 4);
        player.ResetFeedbacks();
        // Reset restores the local position from before the play, not the configured initial
        // position of zero.
        Assert.Equal(5f, target.LocalPosition.X, 4);
    }
}
