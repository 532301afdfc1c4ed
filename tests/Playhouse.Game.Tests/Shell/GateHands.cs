using System.Numerics;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

/// <summary>Fingers on the parental gate's buttons.</summary>
internal static class GateHands
{
    public static Vector2 CentreOf(Playhouse.Engine.Component element) => element.GetComponent<UIRect>()!.ScreenRect.Center;

    public static GateHoldButton Right(ParentalGate gate) => gate.choices.Single(c => c.Number == gate.TargetNumber);

    public static GateHoldButton Wrong(ParentalGate gate) => gate.choices.First(c => c.Number != gate.TargetNumber);

    /// <summary>Presses the button, keeps the finger on it for <paramref name="seconds"/> and lifts it.</summary>
    public static void Hold(TestHost host, GateHoldButton choice, float seconds)
    {
        host.Down(CentreOf(choice));
        host.Step();
        host.Run(seconds);
        host.Up();
        host.Step();
    }

    public static void Pass(TestHost host, ParentalGate gate) => Hold(host, Right(gate), ParentalGate.HoldSeconds + 0.1f);
}
