using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A tap that runs or stops at each touch. Its state is kept under its object's name and comes back
/// when the child returns from a minigame.
/// </summary>
public abstract class Faucet : Component, IActivity
{
    public AudioSource? waterSound;
    public ParticleSystem? waterPS;

    private bool isOpen;

    public bool IsOpen => isOpen;

    public override void Start()
    {
        switch (RememberedSwitch.Decide(Name, forgetOnFreshEntry: false))
        {
            case SwitchRestore.SwitchOn: Open(); break;
            case SwitchRestore.SwitchOff: Close(); break;
        }
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        if (isOpen) Close();
        else Open();
        RememberedSwitch.Store(Name, isOpen);
    }

    public void StopActivity() => CameraController.stop = false;

    private void Open()
    {
        isOpen = true;
        waterPS?.Play();
        waterSound?.Play();
        SetExtraEffects(true);
    }

    private void Close()
    {
        isOpen = false;
        waterPS?.Stop();
        waterSound?.Stop();
        SetExtraEffects(false);
    }

    /// <summary>Effects a kind of tap adds to its running water.</summary>
    protected virtual void SetExtraEffects(bool running) { }
}

/// <summary>The hot tap: running water with steam.</summary>
[PropActivity(15, remembered: true, stopOrder: 13)]
public sealed class HotFaucetScript : Faucet
{
    public ParticleSystem? steamPS;

    protected override void SetExtraEffects(bool running)
    {
        if (steamPS == null) return;
        if (running) steamPS.Play();
        else steamPS.Stop();
    }
}

/// <summary>The cold tap: running water alone.</summary>
[PropActivity(16, remembered: true, stopOrder: 14)]
public sealed class ColdFaucetScript : Faucet
{
}
