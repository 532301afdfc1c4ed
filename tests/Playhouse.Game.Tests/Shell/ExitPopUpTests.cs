/*
 * Opens the exit pop-up twice, answering No and then Yes. Opening hides the menu button handed to
 * the prefab, No restores it without quitting, and Yes requests the quit and reports it to
 * analytics.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class ExitPopUpTests
{
    [Fact]
    public void ThePopUp_HidesTheMenuButtonsWhileOpen_NoBringsThemBack_YesQuits()
    {
        using var host = ShellHost.Create(out var analytics);
        ExitPopUp exit = null!;
        GameObject play = null!;
        host.Build(_ =>
        {
            play = new GameObject("Play Button");
            exit = PopUpPrefabs.Exit(play);
        });
        host.Step();
        Assert.False(exit.ExitPopBg!.ActiveSelf);
        Assert.False(exit.blackTexture!.ActiveSelf);

        exit.ExitButtonPressed();
        Assert.True(exit.ExitPopBg.ActiveSelf);
        Assert.False(play.ActiveSelf);
        exit.NoButton();
        Assert.False(exit.ExitPopBg.ActiveSelf);
        Assert.True(play.ActiveSelf);
        // Checked before Yes is pressed, so the later request can only come from that button.
        Assert.False(host.Engine.Device.QuitRequested);

        exit.ExitButtonPressed();
        exit.YesButton();
        Assert.True(host.Engine.Device.QuitRequested);
        Assert.True(analytics.HasEvent("MainMenu", "QuitedGame", "Game Quited"));
    }
}
