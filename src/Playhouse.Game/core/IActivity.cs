namespace Playhouse.Game.Core;

/// <summary>A tappable prop: its activity starts when a touch begins on it and, for most props, stops when the finger lifts.</summary>
public interface IActivity
{
    void StartActivity();
    void StopActivity();
}
