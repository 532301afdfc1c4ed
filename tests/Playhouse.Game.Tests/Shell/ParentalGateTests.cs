/*
 * Checks that a link opens only after the right number has been held long enough on the parental
 * gate. GateScene builds a scene with just the gate, AskForLink makes a request whose action opens
 * the link, and GateHands plays the touches. The host's device records opened addresses, so Opened
 * tells whether the action ran, while the analytics sink shows the outcome recorded for each
 * request.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Game.Platform;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class ParentalGateTests
{
    private const string Link = "https://example.org/";

    private static ParentalGate GateScene(TestHost host)
    {
        ParentalGate gate = null!;
        host.Build(_ => gate = ParentalGatePrefab.Create());
        host.Step();
        return gate;
    }

    private static int Opened(TestHost host) => host.Engine.Device.OpenedUrls.Count;

    /// <summary>
    /// Ask returns true when a gate takes the request. The link is opened by the action passed in,
    /// so it stays closed until the gate runs that action; the frame after it lets the panel show.
    /// </summary>
    private static void AskForLink(TestHost host, ParentalGate gate, Action? cancelled = null)
    {
        Assert.True(ParentalGate.Ask("Test", () => host.Engine.Device.OpenUrl(Link), cancelled));
        host.Step();
        Assert.True(gate.panel!.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]     // a tap
    [InlineData(1f)]     // a short press
    [InlineData(2.8f)]   // let go just before the ring is full
    public void ATapOrAShortPressOnTheRightNumber_NeverOpensTheLink(float seconds)
    {
        using var host = ShellHost.Create(out _);
        var gate = GateScene(host);
        AskForLink(host, gate);
        // All three durations are shorter than the full hold. Letting go early is not a wrong
        // answer: the gate keeps asking, and the ring falls back to 0 so that short presses cannot
        // add up.
        GateHands.Hold(host, GateHands.Right(gate), seconds);
        Assert.Equal(0, Opened(host));
        Assert.True(gate.IsAsking);
        Assert.Equal(0f, GateHands.Right(gate).fill!.FillAmount);
    }

    [Fact]
    public void HoldingTheRightNumberThreeSeconds_OpensTheLink_AndOnlyTheOutcomeIsRecorded()
    {
        using var host = ShellHost.Create(out var analytics);
        var gate = GateScene(host);
        AskForLink(host, gate);
        // Read while the gate is asking, because the number is needed again after the gate has
        // closed, to search the recorded event for it.
        int target = gate.TargetNumber;
        Assert.Contains(ParentalGate.NumberWords[target], gate.instructionText!.Text);
        // Three different numbers, so only one choice can match the instruction.
        Assert.Equal(3, gate.choices.Select(c => c.Number).Distinct().Count());

        Time.TimeScale = 0f;   // it works over a pop-up that stopped time
        GateHands.Pass(host, gate);
        Assert.Equal(1, Opened(host));
        Assert.False(gate.IsAsking);
        Assert.False(gate.panel!.ActiveSelf);

        var recorded = analytics.Sent.Single(e => e.Name == ParentalGate.AnalyticsEventName);
        Assert.Equal(ParentalGate.Passed, recorded.Parameters["Outcome"]);
        // Turning the whole event into text searches its name and parameters in one go, for the
        // number both as digits and as a word.
        var text = FileAnalyticsSink.ToJsonLine(0, recorded.Name, recorded.Parameters);
        Assert.DoesNotContain(target.ToString(), text);
        Assert.DoesNotContain(ParentalGate.NumberWords[target], text);
    }

    [Fact]
    public void HoldingAWrongNumber_ClosesTheGate_WithoutOpening()
    {
        using var host = ShellHost.Create(out var analytics);
        var gate = GateScene(host);
        bool cancelled = false;
        AskForLink(host, gate, () => cancelled = true);
        // The extra 0.1 s carries the hold past the limit whatever the frame rounding. Unlike a
        // short press, a completed hold on a wrong number ends the request and runs the cancelled
        // action.
        GateHands.Hold(host, GateHands.Wrong(gate), ParentalGate.HoldSeconds + 0.1f);
        Assert.Equal(0, Opened(host));
        Assert.True(cancelled);
        Assert.False(gate.IsAsking);
        Assert.Equal(ParentalGate.Failed, analytics.Sent.Single(e => e.Name == ParentalGate.AnalyticsEventName).Parameters["Outcome"]);
    }

    [Fact]
    public void Cancelling_ReturnsWithoutOpening_AndANewAskDrawsAgain()
    {
        using var host = ShellHost.Create(out var analytics);
        var gate = GateScene(host);
        bool cancelled = false;
        AskForLink(host, gate, () => cancelled = true);
        // Goes through a touch on the button instead of calling Cancel, so the button's wiring is
        // tested too.
        host.Tap(GateHands.CentreOf(gate.cancelButton!));
        Assert.True(cancelled);
        Assert.False(gate.panel!.ActiveSelf);
        Assert.Equal(0, Opened(host));
        Assert.Equal(ParentalGate.Cancelled, analytics.Sent.Single(e => e.Name == ParentalGate.AnalyticsEventName).Parameters["Outcome"]);

        // A cancelled request must not block the next one: Ask has to return true again, and the
        // single opened link belongs to this second request.
        AskForLink(host, gate);
        GateHands.Pass(host, gate);
        Assert.Equal(1, Opened(host));
    }

    [Fact]
    public void WithoutAGateInTheScene_NoLinkOpens()
    {
        using var host = ShellHost.Create(out _);
        host.Build(_ => { });
        // With no gate to ask, Ask returns false and drops the action, so a link is refused rather
        // than opened unguarded.
        Assert.False(ParentalGate.Ask("Test", () => host.Engine.Device.OpenUrl(Link)));
        Assert.Equal(0, Opened(host));
    }
}
